using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.UI;

/// <summary>
/// Builds a drop-down's open list as the last child of its canvas, so it draws above everything there: a blocker
/// over the whole canvas that closes the list when clicked, and the scrolling list of options beside the drop-down.
/// </summary>
internal static class DropdownList
{
    public static SceneObject Build(Dropdown dropdown, SceneObject canvas, IReadOnlyList<string> options, int selected, Action<int> choose, Action close)
    {
        var popup = new SceneObject("Dropdown List", canvas);
        popup.Rect.Stretch();

        var blocker = new SceneObject("Blocker", popup);
        blocker.Rect.Stretch();
        blocker.AddComponent<RaycastArea>();
        blocker.AddComponent<Button>().Clicked += close;

        var padding = dropdown.ListPadding;
        var contentHeight = (options.Count * dropdown.ItemHeight) + (2 * padding);
        var height = MathF.Min(contentHeight, MathF.Max(dropdown.ItemHeight + (2 * padding), dropdown.MaxListHeight));
        var view = ScrollView.Create(popup, "List");
        view.Movement = ScrollMovement.Clamped;
        Place(view.Rect, dropdown.Rect.WorldRect, height);

        var background = view.Viewport!.Owner.AddComponent<Image>();
        background.Sprite = dropdown.ListSprite;
        background.Type = dropdown.ListSprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        background.Color = dropdown.ListColor;

        var content = view.Content!;
        content.SizeDelta = new Vector2(0f, contentHeight);
        for (var i = 0; i < options.Count; i++)
        {
            AddItem(dropdown, content.Owner, i, options[i], i == selected, choose);
        }
        // The chosen option shows in the middle of the list where it can.
        var scroll = padding + (selected * dropdown.ItemHeight) - ((height - dropdown.ItemHeight) / 2f);
        content.AnchoredPosition = new Vector2(0f, Math.Clamp(scroll, 0f, MathF.Max(0f, contentHeight - height)));
        return popup;
    }

    // Below the drop-down when the list fits there, otherwise above it; as wide as the drop-down.
    private static void Place(RectTransform list, Rectangle owner, float height)
    {
        var below = owner.YMin - height >= 0f;
        list.Anchor = Vector2.Zero;
        list.Pivot = below ? new Vector2(0f, 1f) : Vector2.Zero;
        list.AnchoredPosition = below ? owner.Min : new Vector2(owner.XMin, owner.YMax);
        list.SizeDelta = new Vector2(owner.Width, height);
    }

    private static void AddItem(Dropdown dropdown, SceneObject content, int index, string text, bool isSelected, Action<int> choose)
    {
        var item = new SceneObject($"Item {index}", content);
        item.Rect.AnchorMin = new Vector2(0f, 1f);
        item.Rect.AnchorMax = Vector2.One;
        item.Rect.Pivot = new Vector2(0.5f, 1f);
        item.Rect.SizeDelta = new Vector2(-2f * dropdown.ListPadding, dropdown.ItemHeight);
        item.Rect.AnchoredPosition = new Vector2(0f, -(dropdown.ListPadding + (index * dropdown.ItemHeight)));
        item.AddComponent<Image>().Color = isSelected ? dropdown.SelectedItemColor : dropdown.ItemColor;
        item.AddComponent<Button>().Clicked += () => choose(index);

        var caption = new SceneObject("Text", item);
        caption.Rect.Stretch();
        caption.Rect.OffsetMin = new Vector2(24f, 0f);
        caption.Rect.OffsetMax = new Vector2(-24f, 0f);
        var label = caption.AddComponent<Label>();
        label.Text = text;
        label.Font = dropdown.ItemFont;
        label.FontSize = dropdown.ItemFontSize;
        label.Color = dropdown.ItemTextColor;
        label.Alignment = TextAlignment.MiddleLeft;
        label.WordWrap = false;
    }
}
