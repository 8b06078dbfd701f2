namespace Offroad.Engine.UI;

/// <summary>Clips the children to this object's rectangle; the object's own graphic shows unless told not to.</summary>
public sealed class Mask : UiBehaviour, IClipper
{
    public bool ShowMaskGraphic { get; set; } = true;

    protected override void OnEnable() => RectTransform.Clipper = this;

    protected override void OnDisable()
    {
        if (RectTransform.Clipper == this) RectTransform.Clipper = null;
    }
}
