using Offroad.Engine;

namespace Offroad.Content.Services;

/// <summary>Paints the promoted games' pictures one a frame, then removes itself.</summary>
public sealed class PromoPicturePainter : Behaviour
{
    protected override void Update()
    {
        if (!CrossPromotionAsset.PaintNext(Host)) Host.Destroy(this);
    }
}
