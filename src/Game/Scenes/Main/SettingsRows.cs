using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Engine.UI.Layout;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.AlbumUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The settings list and its rows: a scrolling column of sections, each a heading over a card of rows, that grows
/// with what is put in it. A new setting is one call: a row (<see cref="Switch"/>, <see cref="Choice"/>, or a row of
/// your own from <see cref="Row"/>) in an existing section, or a new <see cref="Section"/> with its rows.
/// </summary>
internal static class SettingsRows
{
    public const float ROW_HEIGHT = 120f;

    /// <summary>A vertical scroll list at <paramref name="position"/> whose content stacks its sections.</summary>
    public static SceneObject List(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var view = ScrollView.Create(parent, name);
        view.Rect.AnchoredPosition = position;
        view.Rect.SizeDelta = size;
        var content = view.Content!.Owner;
        Stack(content, spacing: 28, padding: new LayoutPadding(0, 0, 8, 24));
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return content;
    }

    /// <summary>A section at the end of <paramref name="list"/>: its heading and a card; returns the card, where its rows go.</summary>
    public static SceneObject Section(SceneObject list, string name, GamePlatform platform, string titleKey)
    {
        var section = new SceneObject(name, list);
        Stack(section, spacing: 10, padding: default);
        var heading = Place(section, "Heading", Vector2.Zero, new Vector2(0, 60));
        Text(heading, "Text", titleKey, FONT_TITLE, 42, Muted, new Vector2(0, 0), new Vector2(760, 60)).Alignment = TextAlignment.MiddleLeft;
        heading.Find("Text")!.Rect.Stretch();
        var card = new SceneObject("Rows", section);
        AddImage(card, platform.GetSprite("panel_inner"), Color.White);
        Stack(card, spacing: 0, padding: new LayoutPadding(24, 24, 12, 12));
        return card;
    }

    /// <summary>A row of <paramref name="section"/>: its icon and caption on the left; the control goes on its right.</summary>
    public static SceneObject Row(SceneObject section, string name, GamePlatform platform, string icon, string key)
    {
        var row = Place(section, name, Vector2.Zero, new Vector2(0, ROW_HEIGHT));
        var left = Place(row, "Left", Vector2.Zero, new Vector2(0, ROW_HEIGHT));
        left.Rect.AnchorMin = new Vector2(0, 0.5f);
        left.Rect.AnchorMax = new Vector2(0, 0.5f);
        left.Rect.Pivot = new Vector2(0, 0.5f);
        left.Rect.SizeDelta = new Vector2(480, ROW_HEIGHT);
        AddImage(Place(left, "Icon", new Vector2(-190, 0), new Vector2(88, 88)), platform.GetSprite(icon), Color.White);
        Text(left, "Caption", key, FONT_BUTTON, 44, Ink, new Vector2(50, 0), new Vector2(360, 90)).Alignment = TextAlignment.MiddleLeft;
        return row;
    }

    /// <summary>A switch row: green while off, grey while on (on mutes, or turns the setting's option on).</summary>
    public static Toggle Switch(SceneObject section, string name, GamePlatform platform, string icon, string key)
    {
        var row = Row(section, name, platform, icon, key);
        return LevelEndUi.Knob(RightSide(row, "Switch", new Vector2(176, 96)), platform);
    }

    /// <summary>A choice row: a drop-down that shows the chosen option and opens the list of all of them.</summary>
    public static Dropdown Choice(SceneObject section, string name, GamePlatform platform, string icon, string key)
    {
        var row = Row(section, name, platform, icon, key);
        var box = RightSide(row, "Dropdown", new Vector2(300, 96));
        var face = AddImage(box, platform.GetSprite("btn_light"), Color.White, raycast: true);
        var caption = Value(box, "Text", FONT_BUTTON, 38, Ink, new Vector2(-24, 4), new Vector2(220, 80));
        AddImage(Place(box, "Arrow", new Vector2(110, 4), new Vector2(56, 56)), platform.GetSprite("icon_arrow_down"), Ink.WithAlpha(0.8f));
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.TargetGraphic = face;
        dropdown.CaptionLabel = caption;
        dropdown.ListSprite = platform.GetSprite("panel_white");
        dropdown.ItemFont = FONT_BUTTON;
        dropdown.ItemFontSize = 38;
        dropdown.ItemTextColor = Ink;
        dropdown.SelectedItemColor = Color.FromHex("#FFE2C7");
        return dropdown;
    }

    // A control on the row's right edge.
    private static SceneObject RightSide(SceneObject row, string name, Vector2 size)
    {
        var control = new SceneObject(name, row);
        control.Rect.AnchorMin = new Vector2(1, 0.5f);
        control.Rect.AnchorMax = new Vector2(1, 0.5f);
        control.Rect.Pivot = new Vector2(1, 0.5f);
        control.Rect.SizeDelta = size;
        control.Rect.AnchoredPosition = new Vector2(-8, 0);
        return control;
    }

    // A column that sizes its children to its width and to their own heights.
    private static void Stack(SceneObject target, float spacing, LayoutPadding padding)
    {
        var column = target.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.Padding = padding;
        column.ControlChildWidth = true;
        column.ChildForceExpandWidth = true;
        column.ControlChildHeight = true;
    }
}
