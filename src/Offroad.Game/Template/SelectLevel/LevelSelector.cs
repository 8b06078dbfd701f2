using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.SelectLevel;

/// <summary>
/// The "SelectLevel" scene: thirty levels on three pages of ten buttons, those past the stored
/// unlock index locked; a playable one is stored as the chosen level and the game scene loads.
/// </summary>
public sealed class LevelSelector : Behaviour
{
    public const int PageSize = 10;

    /// <summary>The buttons of one page in display order; child 0 holds the number text, child 1 is the lock.</summary>
    public Button?[] levelButtons = [];
    public GameObject? leftArrow;
    public GameObject? rightArrow;
    public Sprite? lokot;
    public Sprite? button;
    public GameObject? loading;

    private int counter;
    private const int end_page = 2;

    /// <summary>The page shown: 0, 1 or 2.</summary>
    public int Page => counter;

    protected override void Start()
    {
        leftArrow?.SetActive(false);
        counter = 0;
        showSet(0);
    }

    public void showSet(int start)
    {
        foreach (var b in levelButtons) b?.GameObject.SetActive(false);
        var count = start >= counter * PageSize
            ? Math.Min(SaveController.LevelCount - counter * PageSize, PageSize)
            : levelButtons.Length;
        count = Math.Min(count, levelButtons.Length);
        var unlocked = SaveController.GetLevels();
        for (var i = 0; i < count; i++)
        {
            var b = levelButtons[i];
            if (b is null) continue;
            var level = start + i;
            b.GameObject.SetActive(true);
            var background = b.GameObject.GetComponent<Image>();
            var number = b.GetComponentInChildren<Text>(includeInactive: true);
            var lockMark = b.Transform.ChildCount > 1 ? b.Transform.GetChild(1).GameObject : null;
            if (level > unlocked)
            {
                if (background is not null) background.Sprite = lokot;
                if (number is not null) number.Enabled = false;
                lockMark?.SetActive(true);
            }
            else
            {
                if (background is not null)
                {
                    background.Sprite = button;
                    background.Type = ImageType.Sliced;
                    background.FillCenter = true;
                }
                if (number is not null) number.Enabled = true;
                lockMark?.SetActive(false);
            }
            if (number is not null) number.Content = (level + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void LeftClick()
    {
        rightArrow?.SetActive(true);
        counter = Math.Max(counter - 1, 0);
        if (counter == 0) leftArrow?.SetActive(false);
        showSet(counter * PageSize);
    }

    public void RightClick()
    {
        leftArrow?.SetActive(true);
        counter = Math.Min(counter + 1, end_page);
        if (counter == end_page) rightArrow?.SetActive(false);
        showSet(counter * PageSize);
    }

    /// <summary>Starts the tapped level when it is playable; the level number comes from the button's text.</summary>
    public void LevelClick(Button tapped)
    {
        var text = tapped.GetComponentInChildren<Text>(includeInactive: true)?.Content ?? "";
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            || number < 1 || number > SaveController.LevelCount)
        {
            Host.Log.Warning($"Level button '{tapped.GameObject.Name}' shows '{text}', not a level number; ignored");
            return;
        }
        if (SaveController.GetLevels() < number - 1) return;
        loading?.SetActive(true);
        // A level picked here is always played in level mode, also when the run came from free mode.
        SaveController.SetLevelMode();
        SaveController.SaveSelectedLevel(number - 1);
        VersionController.LoadVersionScene();
    }
}
