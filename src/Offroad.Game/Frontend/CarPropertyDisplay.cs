using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Game.Frontend;

/// <summary>The garage's power and speed bars and the coin-income label.</summary>
public sealed class CarPropertyDisplay : Behaviour
{
    public const int BarCount = 10;
    public static readonly Color LitBar = Color.White;
    public static readonly Color DarkBar = new(0.57f, 0.57f, 0.57f, 1f);

    public Text? coinIncome;
    public Image?[] power = new Image?[BarCount];
    public Image?[] speed = new Image?[BarCount];

    private bool _shown;

    protected override void Start()
    {
        // The garage selects its car in its own start; a display that starts later must not undo it.
        if (_shown) return;
        DisplayPower(4);
        DisplaySpeed(4);
    }

    public void Display(int p, int s, int c)
    {
        _shown = true;
        DisplayPower(p);
        DisplaySpeed(s);
        if (coinIncome is not null) coinIncome.Content = c.ToString(Host.Services.Culture) + "X";
    }

    public void DisplayPower(int p) => LightBars(power, p);

    public void DisplaySpeed(int s) => LightBars(speed, s);

    private static void LightBars(Image?[] bars, int lit)
    {
        for (var i = 0; i < bars.Length; i++)
            if (bars[i] is { } bar) bar.Color = i < lit ? LitBar : DarkBar;
    }
}
