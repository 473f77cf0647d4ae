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

    /// <summary>
    /// How far a full-screen cover reaches past the canvas on every side, in canvas units: enough for the bars of a
    /// window of any shape, where the 1080 × 1920 canvas stands letterboxed (a 32:9 screen shows about 6,800 units across).
    /// </summary>
    public const float OVERSCAN = 4000f;

    /// <summary>A child that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent);
        child.Rect.Stretch();
        return child;
    }

    /// <summary>A child that fills its parent and the letterbox bars around it: a veil or a blocker that leaves nothing of the screen uncovered.</summary>
    public static SceneObject Cover(SceneObject parent, string name)
    {
        var child = Stretch(parent, name);
        child.Rect.OffsetMin = new Vector2(-OVERSCAN, -OVERSCAN);
        child.Rect.OffsetMax = new Vector2(OVERSCAN, OVERSCAN);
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
