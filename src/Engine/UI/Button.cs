using DoubleTake.Engine.Input;

namespace DoubleTake.Engine.UI;

/// <summary>A button: a click while interactable calls <see cref="Clicked"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click, in the order the callbacks were added.</summary>
    public event Action? Clicked;

    /// <summary>Clicks it as a pointer would (for keyboard shortcuts and tests); nothing happens while it is not interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Clicked?.Invoke();
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Press();
}
