using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Layout;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>The pieces of the album-like screens: two-column scrolling lists, picture cards and the full-size picture page.</summary>
internal static class AlbumUi
{
    public static readonly Vector2 Gaps = new(24, 28);
    public static readonly Color Muted = Ink.WithAlpha(0.7f);

    /// <summary>A vertical scroll list of two columns of <paramref name="cell"/>-sized entries, which grows with them.</summary>
    public static ScrollView Grid(SceneObject parent, string name, Vector2 position, Vector2 size, Vector2 cell)
    {
        var view = ScrollView.Create(parent, name);
        view.Rect.AnchoredPosition = position;
        view.Rect.SizeDelta = size;
        var content = view.Content!.Owner;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = Gaps;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = DoubleTake.Engine.UI.Fonts.TextAlignment.UpperCenter;
        grid.Padding = new LayoutPadding(0, 0, 12, 24);
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return view;
    }

    /// <summary>A white card that is a button, the entry of a list.</summary>
    public static SceneObject Card(SceneObject parent, string name, GamePlatform platform, Vector2 size)
    {
        var card = Place(parent, name, Vector2.Zero, size);
        var face = AddImage(card, platform.GetSprite("panel_white"), Color.White, raycast: true);
        card.AddComponent<Button>().TargetGraphic = face;
        return card;
    }

    /// <summary>
    /// A page over the whole panel that one tap anywhere dismisses: a dim backdrop that is its button, a card with a
    /// close mark in its corner, and Esc (the page's own button). Returns the page, hidden; the card is its child "Card".
    /// </summary>
    public static SceneObject TapAwayPage(SceneObject owner, string name, GamePlatform platform, Vector2 cardSize)
    {
        var page = Stretch(owner, name);
        var backdrop = AddImage(Cover(page, "Mask"), null, Backdrop, raycast: true);
        page.AddComponent<Button>().TargetGraphic = backdrop;
        var card = Place(page, "Card", Vector2.Zero, cardSize);
        AddImage(card, platform.GetSprite("panel"), Color.White);
        var close = Place(card, "CloseMark", new Vector2((cardSize.X / 2) - 40, (cardSize.Y / 2) - 40), new Vector2(112, 112));
        AddImage(close, platform.GetSprite("btn_round_pink"), Color.White);
        AddImage(Place(close, "Icon", Vector2.Zero, new Vector2(68, 68)), platform.GetSprite("icon_close"), Color.White);
        page.SetActive(false);
        return page;
    }
}
