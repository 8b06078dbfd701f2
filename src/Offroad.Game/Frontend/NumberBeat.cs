/*
 * Reads a target number from its Text once, in Start, and then raises the shown value towards it
 * in Update. OnEnable resets only the shown value, so each later count runs to that same target.
 */
using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Game.Frontend;

/// <summary>Counts the number on its text up from 0 in half a second each time it is enabled.</summary>
public sealed class NumberBeat : Behaviour
{
    private float number;
    private float BeatNumber;
    private float speedBeat;
    private Text? _text;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        if (_text is null || !float.TryParse(_text.Content, System.Globalization.NumberStyles.Float, Host.Services.Culture, out number))
        {
            Host.Log.Warning($"NumberBeat on '{Name}' has no number to count");
            Enabled = false;
            return;
        }
        // Twice the target per second: 300 rises by 600 a second and is reached in half a second.
        speedBeat = 2f * number;
    }

    protected override void OnEnable() => BeatNumber = 0f;

    protected override void Update()
    {
        if (_text is null) return;
        // The last step may overshoot; the next frame then writes the exact number. A target of
        // zero or below skips the count.
        if (number > BeatNumber)
        {
            BeatNumber += speedBeat * Host.Time.DeltaTime;
            _text.Content = MathF.Round(BeatNumber, MidpointRounding.ToEven).ToString("0", Host.Services.Culture);
        }
        else
        {
            _text.Content = number.ToString(Host.Services.Culture);
        }
    }
}
