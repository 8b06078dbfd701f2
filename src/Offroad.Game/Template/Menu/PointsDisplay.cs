/*
 * Writes the stored balance into a text on enabling, and again each time SaveController.SavePoints
 * invokes OnCoinChange, which it does after storing the new balance.
 */
using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Menu;

/// <summary>Shows the points balance and follows every change of it while enabled.</summary>
public sealed class PointsDisplay : Behaviour
{
    public Text? pointsText;

    private readonly Action _handler;

    public PointsDisplay() => _handler = Show;

    protected override void OnEnable()
    {
        // Removing an absent handler does nothing, so this keeps a repeated enable from
        // subscribing twice.
        SaveController.OnCoinChange -= _handler;
        SaveController.OnCoinChange += _handler;
        Show();
    }

    protected override void OnDisable() => SaveController.OnCoinChange -= _handler;

    public void Show()
    {
        if (pointsText is not null) pointsText.Content = SaveController.GetPoints().ToString(CultureInfo.InvariantCulture);
    }
}
