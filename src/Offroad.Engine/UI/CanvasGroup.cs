namespace Offroad.Engine.UI;

/// <summary>Fades and gates a whole branch: alpha multiplies every graphic below, and the flags switch input off.</summary>
public sealed class CanvasGroup : UiBehaviour
{
    public float Alpha { get; set; } = 1f;
    /// <summary>False makes every selectable below not interactable.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>True stops groups further up from affecting this branch.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected override void OnEnable() => RectTransform.Group = this;

    protected override void OnDisable()
    {
        if (RectTransform.Group == this) RectTransform.Group = null;
    }
}
