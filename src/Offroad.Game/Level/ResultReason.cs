using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Core;

namespace Offroad.Game.Level;

/// <summary>
/// The line under the result screen's title that says why a level failed: the tank ran dry, or
/// the finish came too late for a star (with the time that earns one). Empty after a success.
/// </summary>
public sealed class ResultReason : Behaviour
{
    public const string OutOfFuel = "Out of fuel";

    public Text? reasonText;

    private GameHandler? _handler;
    private (bool RanDry, int Stars, float OneStar) _shown = (false, -1, 0f);

    /// <summary>Why a level ended without a star, or "" when it earned one.</summary>
    public static string For(bool ranDry, int stars, float oneStarTime, CultureInfo culture) =>
        ranDry ? OutOfFuel
        : stars >= 1 ? ""
        : "Too slow: finish in under " + oneStarTime.ToString("F2", culture) + " s for a star";

    protected override void Start() => _handler = Host.Scenes.FindObjectOfType<GameHandler>(includeInactive: true);

    protected override void LateUpdate()
    {
        if (reasonText is null || _handler is null || GameHandler.gameState != GameHandler.GameState.GAME_OVER) return;
        var now = (_handler.RanDry, _handler.starsWon, Globals.timeTo1Stars);
        if (now == _shown) return;
        _shown = now;
        reasonText.Content = For(now.RanDry, now.starsWon, now.timeTo1Stars, Host.Services.Culture);
    }
}
