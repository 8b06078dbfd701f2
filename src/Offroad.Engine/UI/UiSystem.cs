using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

/// <summary>
/// The host's UI: routes pointer input to canvases at the start of each frame and lays every canvas
/// out into one draw list for the backend.
/// </summary>
public sealed class UiSystem
{
    internal UiSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Font metrics; the desktop backend installs its own.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>What to draw this frame, built by <see cref="BuildDrawList"/>.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>Pointer events for this frame, after input is latched and before frame calls.</summary>
    internal void ProcessInput()
    {
    }

    /// <summary>Lays out every active canvas into <see cref="DrawList"/>.</summary>
    public void BuildDrawList() => DrawList.Clear();
}
