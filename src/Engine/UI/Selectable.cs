using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Input;

namespace DoubleTake.Engine.UI;

/// <summary>
/// The base of widgets that react to pointers: it follows hover and press, and tints its target graphic
/// (normal, highlighted, pressed, disabled). It is interactable when it says so and every transparency group
/// above it does too.
/// </summary>
public abstract class Selectable : Scene.Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;

    /// <summary>Whether it reacts to pointers.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted for its state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HighlightedTint { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f);

    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>A pointer is over it.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>A pointer pressed on it is still down.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether it and every transparency group above it are interactable.</summary>
    public bool IsInteractable()
    {
        if (!_interactable)
        {
            return false;
        }
        for (var node = Owner; node is not null; node = node.Parent)
        {
            if (node.GetComponent<TransparencyGroup>() is { Enabled: true } group)
            {
                if (!group.Interactable)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        ApplyTint();
    }

    public virtual void OnSelect(EventData eventData)
    {
    }

    public virtual void OnDeselect(EventData eventData)
    {
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyTint();
    }

    /// <summary>Sets the target graphic's tint for the current state.</summary>
    protected void ApplyTint()
    {
        if (TargetGraphic is not { } graphic)
        {
            return;
        }
        graphic.StateTint = !IsInteractable() ? DisabledTint
            : IsPressed && IsHovered ? PressedTint
            : IsHovered || IsPressed ? HighlightedTint
            : NormalTint;
    }
}
