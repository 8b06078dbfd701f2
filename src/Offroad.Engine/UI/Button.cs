using System.Diagnostics.CodeAnalysis;

namespace Offroad.Engine.UI;

/// <summary>A pressable widget: a press and release on it while interactable raises <see cref="onClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [SuppressMessage("Style", "IDE1006", Justification = "The UI kit's name that the game's scenes are authored with")]
    public UiEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
