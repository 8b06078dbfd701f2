namespace Offroad.Engine.UI;

/// <summary>Clips the children to this object's rectangle without needing a graphic (scroll viewports).</summary>
public sealed class RectMask : UiBehaviour, IClipper
{
    protected override void OnEnable() => RectTransform.Clipper = this;

    protected override void OnDisable()
    {
        if (RectTransform.Clipper == this) RectTransform.Clipper = null;
    }
}
