using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Game.Services;

/// <summary>
/// The more-games page: a fixed set of slots, each showing one game of the cross-promotion list
/// (children "Icon", "Title" and "Des"), filled once; slots without a game are hidden. A slot's
/// button passes an object whose name holds the game's index after its first four characters.
/// </summary>
public sealed class UISdkMoreGame : Behaviour
{
    public const string IconChild = "Icon";
    public const string TitleChild = "Title";
    public const string DescriptionChild = "Des";
    private static readonly int NamePrefixLength = PromotionNames.SlotPrefix.Length;

    /// <summary>The slots in display order; slot i shows game i.</summary>
    public GameObject?[] allIconObj = [];

    protected override void Start() => InitUI();

    public void InitUI() => InitPage();

    private void InitPage()
    {
        var n = MoreGames.count;
        var holder = MoreGames.Instance;
        for (var i = 0; i < allIconObj.Length; i++)
        {
            var slot = allIconObj[i];
            if (slot is null) continue;
            if (i >= n || holder is null)
            {
                slot.SetActive(false);
                continue;
            }
            var icon = Child<RawImage>(slot, IconChild);
            var title = Child<Text>(slot, TitleChild);
            var description = Child<Text>(slot, DescriptionChild);
            if (icon is not null) icon.Texture = holder.GetNormalIconTexture(i);
            if (title is not null) title.Content = holder.GetMoreGameTitle(i) ?? "";
            if (description is not null) description.Content = holder.GetMoreGameDes(i) ?? "";
        }
    }

    private T? Child<T>(GameObject slot, string name) where T : class
    {
        var found = slot.Transform.Find(name)?.GameObject.GetComponent<T>();
        if (found is null) Host.Log.Error($"Slot '{slot.Name}' has no '{name}' child with a {typeof(T).Name}");
        return found;
    }

    /// <summary>Opens the store page of the game whose index the object's name carries.</summary>
    public void ClickIconURL(GameObject? _obj)
    {
        var name = _obj?.Name ?? "";
        if (name.Length <= NamePrefixLength
            || !int.TryParse(name.AsSpan(NamePrefixLength), NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index))
        {
            Host.Log.Warning($"More-games button '{name}' names no game");
            return;
        }
        MoreGames.Instance?.ClickUrl(index);
    }

    public void OnBtnCloseClick() => MoreGames.Instance?.CloseMoreGames();
}
