using System.Numerics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.UI;

/// <summary>
/// A value from 0 to 1 shown as a filled part (a progress bar), left to right. The fill rectangle's upper-right
/// anchor follows the value; an interactable slider with <see cref="AcceptsPointer"/> also takes its value from a
/// press or drag along it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    /// <summary>Called with the new value after each change.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Called when the player lets go of it after a press or drag: the moment to save what was set.</summary>
    public event Action<float>? Released;

    /// <summary>The rectangle that shows the filled part; it should stretch over its parent.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Whether the player can set it (a volume control) or only watch it (a progress bar).</summary>
    public bool AcceptsPointer { get; set; }

    /// <summary>The value, clamped to 0 … 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }
            _value = clamped;
            UpdateFill();
            ValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>Shows <paramref name="value"/> (clamped) without calling <see cref="ValueChanged"/>: a stored setting put on show.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        UpdateFill();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        TakeValueFrom(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (AcceptsPointer && IsInteractable())
        {
            Released?.Invoke(_value);
        }
    }

    public void OnDrag(PointerEventData eventData) => TakeValueFrom(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        UpdateFill();
    }

    private void TakeValueFrom(PointerEventData eventData)
    {
        if (!AcceptsPointer || !IsInteractable() || eventData.CurrentRaycast is not { } hit)
        {
            return;
        }
        var area = FillRect?.Parent ?? Rect;
        if (area.TryScreenToLocal(eventData.Position, hit.Canvas, out var local))
        {
            var rect = area.LocalRect;
            Value = rect.Width > 0 ? (local.X - rect.X) / rect.Width : 0f;
        }
    }

    private void UpdateFill()
    {
        if (FillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(_value, 1f);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
    }
}
