using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

/// <summary>
/// What start-up shows instead of the game when the data center cannot load a table (a plain screen that names the
/// table and says the player's progress is untouched), or when the game cannot start for another reason (its data
/// folder is in use). It needs neither sprites nor the text table, which may be what failed, so it draws with
/// colours and the default fonts only, in English.
/// </summary>
public static class DataErrorScreen
{
    public const string ROOT_NAME = "DataErrorScreen";

    private const float Overscan = 4000f;

    private static readonly Color Sky = Color.FromHex("#7EC8F5");
    private static readonly Color Cream = Color.FromHex("#FFF6E5");
    private static readonly Color Border = Color.FromHex("#E9C99B");
    private static readonly Color Ink = Color.FromHex("#3B2F2A");
    private static readonly Color Wrong = Color.FromHex("#E5484D");

    /// <summary>Builds the screen on a canvas of its own above everything else in the active scene of <paramref name="world"/>.</summary>
    public static SceneObject Show(World world, Exception error) =>
        Show(world, "Double Take cannot start", error.Message, "Your progress is safe. Reinstalling the game restores its data.");

    /// <summary>The same screen with a title, a message and a word of advice of the caller's.</summary>
    public static SceneObject Show(World world, string title, string message, string advice)
    {
        var root = world.CreateObject(ROOT_NAME);
        root.AddComponent<Canvas>().SortOrder = short.MaxValue;

        // Past the canvas on every side, so that the letterbox bars of a window of another shape are sky too.
        var background = Stretch(new SceneObject("Background", root), inset: -Overscan);
        background.AddComponent<Image>().Color = Sky;

        var border = Place(new SceneObject("Panel", root), new Vector2(540, 960), new Vector2(940, 900));
        border.AddComponent<Image>().Color = Border;
        var panel = Stretch(new SceneObject("Inner", border), inset: 8);
        panel.AddComponent<Image>().Color = Cream;

        AddLabel(Place(new SceneObject("Title", panel), new Vector2(0, 300), new Vector2(820, 120)),
            title, "Inter-Bold", 64, Wrong);
        AddLabel(Place(new SceneObject("Message", panel), new Vector2(0, 20), new Vector2(820, 400)),
            message, FontLibrary.DefaultFont, 36, Ink);
        AddLabel(Place(new SceneObject("Advice", panel), new Vector2(0, -300), new Vector2(820, 160)),
            advice, FontLibrary.DefaultFont, 36, Ink.WithAlpha(0.8f));
        return root;
    }

    private static void AddLabel(SceneObject target, string text, string font, float size, Color color)
    {
        var label = target.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAlignment.MiddleCenter;
    }

    private static SceneObject Place(SceneObject target, Vector2 position, Vector2 size)
    {
        var isOnCanvas = target.Parent?.GetComponent<Canvas>() is not null;
        target.Rect.Anchor = isOnCanvas ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        target.Rect.AnchoredPosition = position;
        target.Rect.SizeDelta = size;
        return target;
    }

    private static SceneObject Stretch(SceneObject target, float inset = 0)
    {
        target.Rect.Stretch();
        target.Rect.SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return target;
    }
}
