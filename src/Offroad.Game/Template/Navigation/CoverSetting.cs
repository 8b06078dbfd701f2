using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Navigation;

/// <summary>Puts the edition's title picture on the menu; without one the title is hidden rather than left blank.</summary>
public sealed class CoverSetting : Behaviour
{
    public Image? Title;

    protected override void Start()
    {
        if (Title is null) return;
        var picture = VersionController.instance is { IsAlive: true } holder ? holder.TitleImage : null;
        if (picture is not null) Title.Sprite = picture;
        else Title.GameObject.SetActive(false);
    }
}
