using DoubleTake.Engine.Input;

namespace DoubleTake.Engine.UI;

/// <summary>
/// A switch that is on or off. Clicking flips it; <see cref="ValueChanged"/> is called whenever the value
/// changes, also when code sets it, and never when it is set to the value it has.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>Called with the new value after each change.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The graphic shown while on (a check mark); hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling <see cref="ValueChanged"/> (when loading saved settings).</summary>
    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        ShowCheckmark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        ShowCheckmark();
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is { } mark)
        {
            mark.Enabled = _isOn;
        }
    }
}
