using System.Numerics;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One reference pixel is one screen pixel times <see cref="Canvas.ConstantScale"/>.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution is stretched to the window, blending width and height.</summary>
    ScaleWithScreenSize,
    /// <summary>
    /// The reference resolution is scaled by the smaller of the two ratios, so the whole layout
    /// always fits: a narrower or taller window gets more room along its long side, never less.
    /// </summary>
    ShrinkToFit,
}

/// <summary>
/// The root of a UI tree, drawn over the 3D view. Its rectangle is the whole window; children are laid
/// out in reference pixels (1280x720 by default) scaled to the window. Canvases draw in order of
/// <see cref="SortOrder"/> (higher on top), equal orders in the order they were enabled.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    public int SortOrder { get; set; }
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>0 follows the window's width, 1 its height, between blends the two (in log space).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public float ConstantScale { get; set; } = 1f;

    /// <summary>True when no canvas above this one: it owns a screen-sized rectangle.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Screen pixels per reference pixel at the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScale;
            var screen = Host.Screen;
            if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.Width <= 0 || screen.Height <= 0) return 1f;
            if (ScaleMode == CanvasScaleMode.ShrinkToFit) return MathF.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y);
            var logW = MathF.Log2(screen.Width / ReferenceResolution.X);
            var logH = MathF.Log2(screen.Height / ReferenceResolution.Y);
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2, logW + (logH - logW) * match);
        }
    }

    internal RectF ScreenArea => new(0, 0, Host.Screen.Width, Host.Screen.Height);

    /// <summary>The window's size in reference pixels.</summary>
    internal Vector2 ReferenceSizeOnScreen
    {
        get
        {
            var k = ScaleFactor;
            return new Vector2(Host.Screen.Width / k, Host.Screen.Height / k);
        }
    }

    protected override void Awake() => RectTransform.OwnCanvas = this;

    protected override void OnEnable()
    {
        RectTransform.OwnCanvas = this;
        Host.Ui.Register(this);
    }

    protected override void OnDisable() => Host.Ui.Unregister(this);

    protected override void OnDestroy() => Host.Ui.Unregister(this);
}
