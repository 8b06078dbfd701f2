using Offroad.Engine;

namespace Offroad.Game.Frontend;

/// <summary>Dims the screen while any of the publisher's pop-ups is shown.</summary>
public sealed class PanelMask : Behaviour
{
    public GameObject? popad;
    public GameObject? moreGame;
    public GameObject? quitGame;
    public GameObject? mask;

    protected override void Update()
    {
        if (!EngineObject.IsLive(mask)) return;
        var show = IsShown(popad) || IsShown(moreGame) || IsShown(quitGame);
        if (mask!.ActiveSelf != show) mask.SetActive(show);
    }

    // The object's own flag: a pop-up inside a hidden parent still counts.
    private static bool IsShown(GameObject? obj) => EngineObject.IsLive(obj) && obj!.ActiveSelf;
}
