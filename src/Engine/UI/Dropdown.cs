using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Input;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.UI;

/// <summary>
/// A choice of one option from a list. <see cref="CaptionLabel"/> shows the chosen option; a click opens the list
/// over everything on the canvas, below the drop-down (above it when there is no room below), scrolling when it is
/// long. Choosing an option closes the list and sets <see cref="Value"/>; a click beside the list closes it
/// unchanged. <see cref="ValueChanged"/> is called whenever the value changes, also when code sets it, never when it
/// is set to the value it has.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private List<string> _options = [];
    private int _value;
    private SceneObject? _popup;

    /// <summary>Called with the new index after each change.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>The options, in order.</summary>
    public IReadOnlyList<string> Options => _options;

    /// <summary>The label that shows the chosen option, or null.</summary>
    public Label? CaptionLabel { get; set; }

    /// <summary>The index of the chosen option; setting it clamps to the options (0 when there are none).</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _popup is not null;

    /// <summary>The height of one option in the list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 96f;

    /// <summary>The tallest the open list grows before it scrolls.</summary>
    public float MaxListHeight { get; set; } = 480f;

    /// <summary>The space between the list's edge and its options.</summary>
    public float ListPadding { get; set; } = 8f;

    /// <summary>The list's background picture (nine-sliced), or null for a plain panel.</summary>
    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.White;

    public Color ItemColor { get; set; } = Color.White;

    public Color SelectedItemColor { get; set; } = new(0.9f, 0.9f, 0.9f);

    public string ItemFont { get; set; } = FontLibrary.DefaultFont;

    public float ItemFontSize { get; set; } = 36f;

    public Color ItemTextColor { get; set; } = Color.Black;

    /// <summary>Replaces the options; the value is clamped to the new list and the caption refreshed (no callback).</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        _options = [.. options];
        Hide();
        Set(_value, notify: false);
        RefreshShownValue();
    }

    /// <summary>Sets the value without calling <see cref="ValueChanged"/> (when loading saved settings).</summary>
    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionLabel is { } caption)
        {
            caption.Text = _value < _options.Count ? _options[_value] : string.Empty;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list, scrolled to the chosen option.</summary>
    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || _options.Count == 0)
        {
            return;
        }
        if (Owner.GetComponentInParent<Canvas>() is not { } canvas)
        {
            Log.Warning($"The drop-down \"{Owner.Path}\" is on no canvas; its list cannot open.");
            return;
        }
        _popup = DropdownList.Build(this, canvas.Owner, _options, _value, Choose, Hide);
    }

    /// <summary>Closes the list, if it is open.</summary>
    public void Hide()
    {
        if (_popup is { } popup)
        {
            _popup = null;
            popup.Destroy();
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        RefreshShownValue();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <inheritdoc />
    protected override void OnCopied() => _popup = null;

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int value, bool notify)
    {
        var clamped = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        if (clamped == _value)
        {
            return;
        }
        _value = clamped;
        RefreshShownValue();
        if (notify)
        {
            ValueChanged?.Invoke(clamped);
        }
    }
}
