/*
 * Fills the shared level table from the level buttons and keeps the list's locks, stars, selection
 * and stats card in step with the stored progress. Start builds the table and then runs
 * InitTrackLocks, which picks the starting row. Later choices arrive through SelectTrack, which
 * passes an open level to Globals and has UpdateLevelStats fill the card. One row index is used
 * for levelList, levelToggles and the level data in Globals, so their order must match.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Core;

namespace Offroad.Game.Frontend;

/// <summary>
/// The level list: builds the level table from the level buttons' records, shows locks and earned
/// stars, selects the last open level and copies every selection into the shared state.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>Earned stars turn this gold.</summary>
    public static readonly Color StarGold = new(1f, 0.84f, 0f, 1f);

    public GameObject? statsMain;
    public Text? statsMainStars3Text;
    public Text? statsMainStars2Text;
    public Text? statsMainStars1Text;
    public Text? statsMainYourBestText;
    public RectTransform? levelScrollContent;
    public List<GameObject> levelList = [];
    public Button? nextButton;

    /// <summary>
    /// One entry per usable row, in the order of levelList; null where the button has no Toggle, so
    /// that the indices stay aligned.
    /// </summary>
    private readonly List<Toggle?> levelToggles = [];
    private bool _tableBuilt;

    protected override void Start()
    {
        levelToggles.Clear();
        var table = new List<LevelRecord>();
        // Published while still empty; the loop below fills this same list, so readers see the
        // rows as they are added.
        Globals.levelToggleTriggers = table;
        var rows = Math.Min(levelList.Count, Globals.LevelCount);
        if (levelList.Count > Globals.LevelCount)
            Host.Log.Warning($"The level list has {levelList.Count} buttons; only the first {Globals.LevelCount} can keep progress");
        for (var i = 0; i < rows; i++)
        {
            levelToggles.Add(levelList[i].GetComponent<Toggle>());
            var record = levelList[i].GetComponent<ToggleEventTrigger>();
            // A button without a record still gets a default row, otherwise the levels after it
            // would take the wrong index.
            table.Add(record?.ToRecord() ?? new LevelRecord());
        }
        // Set before the locks are applied, so that a toggle switched on in InitTrackLocks can
        // already get through SelectTrack.
        _tableBuilt = true;
        InitTrackLocks();
    }

    public void InitTrackLocks()
    {
        var rows = levelToggles.Count;
        if (rows == 0) return;
        for (var i = 0; i < rows; i++)
        {
            // A negative value means locked, 0 means open without stars, and 1 to 3 is the number
            // of stars to colour.
            var stars = Globals.levelStars[i];
            var button = levelList[i].Transform;
            if (stars >= 0) button.Find(LevelListNames.Locked)?.GameObject.SetActive(false);
            for (var s = 1; s <= 3; s++)
            {
                if (stars < s) continue;
                var star = button.Find(LevelListNames.StarPath(s))?.GameObject.GetComponent<Image>();
                if (star is not null) star.Color = StarGold;
            }
            if (stars < 0 && levelToggles[i] is { } locked) locked.Interactable = false;
        }

        // The last row is taken first and kept if no row is locked. Otherwise the choice moves to
        // the row before the first locked one: with row 4 the first locked, row 3 is selected. If
        // row 0 itself is locked, Math.Max keeps the choice at 0.
        var last = rows - 1;
        SetToggle(last, true);
        PlaceStats(last, keepWorld: false);

        var firstLocked = -1;
        for (var i = 0; i < rows; i++)
        {
            if (Globals.levelStars[i] < 0)
            {
                firstLocked = i;
                break;
            }
        }
        var selected = last;
        if (firstLocked >= 0)
        {
            selected = Math.Max(0, firstLocked - 1);
            SetToggle(selected, true);
            if (selected != last) SetToggle(last, false);
            PlaceStats(selected, keepWorld: false);
        }

        // Scrolls the selected card into view. Rows 0 and 1 leave the content where it is, row 2
        // gives x = 387 - 610 = -223, and row 18 and all later ones stop at -5103.
        var m = Math.Min(selected, 18);
        if (m >= 2 && levelScrollContent is not null)
        {
            var position = levelScrollContent.AnchoredPosition;
            levelScrollContent.AnchoredPosition = new Vector2(387f - 305f * m, position.Y);
        }
    }

    /// <summary>Bound to each level button (its own row) through the record's on-true actions.</summary>
    public void SelectTrack(int index)
    {
        // Toggles that fire while the menu is still being built are not the player's choice.
        if (!_tableBuilt || index < 0 || index >= Globals.levelToggleTriggers.Count) return;
        // A locked row only disables the next button and leaves the level chosen earlier in
        // Globals untouched.
        if (Globals.levelStars[index] < 0)
        {
            if (nextButton is not null) nextButton.Interactable = false;
            return;
        }
        Globals.SelectLevel(index);
        if (nextButton is not null) nextButton.Interactable = true;
        UpdateLevelStats(index);
    }

    /// <summary>
    /// Moves the stats card onto the row, then writes its three time limits and best time in the
    /// host's culture. An index outside the table is ignored.
    /// </summary>
    public void UpdateLevelStats(int index)
    {
        if (index < 0 || index >= Globals.levelToggleTriggers.Count) return;
        PlaceStats(index, keepWorld: true);
        var record = Globals.levelToggleTriggers[index];
        var culture = Host.Services.Culture;
        if (statsMainStars1Text is not null) statsMainStars1Text.Content = record.timeTo1Stars.ToString("f2", culture);
        if (statsMainStars2Text is not null) statsMainStars2Text.Content = record.timeTo2Stars.ToString("f2", culture);
        if (statsMainStars3Text is not null) statsMainStars3Text.Content = record.timeTo3Stars.ToString("f2", culture);
        if (statsMainYourBestText is not null)
        {
            var best = Globals.levelBestTimes[index];
            statsMainYourBestText.Content = BestTimeText.Of(best, culture);
        }
    }

    /// <summary>Bound in the scene; buying levels is not offered.</summary>
    public void BuyTrackYesPressed()
    {
    }

    private void SetToggle(int row, bool on)
    {
        if (levelToggles[row] is { } toggle) toggle.IsOn = on;
    }

    /// <summary>
    /// Hangs the one stats card under the given row. Zeroing the local position puts it at the
    /// row's origin whichever way keepWorld is set.
    /// </summary>
    private void PlaceStats(int row, bool keepWorld)
    {
        if (statsMain is null) return;
        statsMain.Transform.SetParent(levelList[row].Transform, keepWorld);
        statsMain.Transform.LocalPosition = Vector3.Zero;
    }

}
