using Offroad.Engine;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Services;

namespace Offroad.Game.Frontend;

/// <summary>
/// Makes the menu's exit panel and the publisher's quit sheet one screen: while the sheet shows,
/// it asks the question in place of the panel's own card, and putting either away puts away both.
/// Sits on the exit panel's object, so it runs only while that panel is up.
/// </summary>
public sealed class ExitPanelQuitSheet : Behaviour
{
    /// <summary>The exit panel (scene data).</summary>
    public UiPanel? panel;

    /// <summary>The panel's own question card, hidden while the sheet asks instead (scene data).</summary>
    public GameObject? question;

    /// <summary>The menu's panel stack, whose back-key rule closes the exit panel (scene data).</summary>
    public PanelManager? panelManager;

    private bool _sheetUp;

    private static GameObject? Sheet => QuitGameNormal.Instance?.quitgameObj;
    private static bool SheetShown => Sheet?.ActiveSelf == true;

    protected override void Awake()
    {
        if (panel is null || question is null || panelManager is null)
            Host.Log.Error($"'{Name}' lacks its exit panel, question card or panel stack; the quit sheet is not paired with the exit question");
    }

    /// <summary>Bound to the exit panel's opening: the quit sheet comes up with it, as the one question.</summary>
    public void ExitPanelOpened()
    {
        PelkoSdk.Instance?.OnQuitGame();
        _sheetUp = SheetShown;
        // Without a quit sheet in the run the panel asks with its own card.
        question?.SetActive(!_sheetUp);
    }

    protected override void Update()
    {
        if (panel is null || panelManager is null) return;
        var shown = SheetShown;
        if (!panel.IsOpen)
        {
            // The panel is fading out (back key, no): the sheet goes at once, not after the fade.
            if (shown) QuitGameNormal.Instance!.UnShowUI();
            _sheetUp = false;
            return;
        }
        if (shown)
        {
            _sheetUp = true;
            if (question?.ActiveSelf == true) question.SetActive(false);
        }
        else if (_sheetUp)
        {
            // The sheet was put away (its close button): the rest of the quit screen follows, by the
            // same rule as the panel's own no.
            _sheetUp = false;
            if (panelManager.panelStack.TryPeek(out var top) && top == panel) panelManager.ExitOrCloseLastOpenedPanel();
            else panel.Close();
        }
    }
}
