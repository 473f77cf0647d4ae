using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Game.Scenes;

/// <summary>Small helpers the scene descriptions build their UI trees with, in the game's look.</summary>
public static class UiBuild
{
    public static readonly Color Ink = Color.FromHex("#3B2F2A");
    public static readonly Color Sky = Color.FromHex("#7EC8F5");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Gold = Color.FromHex("#FFC83D");

    public const string FONT_TITLE = "Inter-Bold";
    public const string FONT_BUTTON = "Inter-SemiBold";
    public const string FONT_BODY = "Inter-Regular";

    /// <summary>A child placed by its centre: from the parent's lower-left corner on a canvas, else from the parent's centre.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        child.Rect.Anchor = parent.GetComponent<Canvas>() is not null ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        child.Rect.AnchoredPosition = position;
        child.Rect.SizeDelta = size;
        return child;
    }

    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent);
        child.Rect.Stretch();
        return child;
    }

    /// <summary>An image of a sprite (sliced when the sprite has borders), or of plain colour when there is no sprite.</summary>
    public static Image AddImage(SceneObject target, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = target.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { } s && s.Border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Label AddLabel(SceneObject target, string text, string font, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = target.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }
}
