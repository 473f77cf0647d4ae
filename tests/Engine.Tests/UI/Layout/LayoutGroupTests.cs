/*
 * Checks the rectangles that column, row and grid groups give their children, and how a fitted
 * container grows with its content. The tests build objects under the fixture's canvas, step the
 * host once so that layout runs, and then read the resulting rectangles. Expected values are
 * worked out by hand from sizes, padding and gaps, in coordinates relative to the parent's centre
 * with y pointing up. The fitted list is the exception: its text height is compared with a
 * separate text layout.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Engine.UI.Layout;

namespace DoubleTake.Engine.Tests.UI.Layout;

public class LayoutGroupTests
{
    private readonly UiFixture _ui = new();

    // A 400 × 600 column with padding 10 left, 20 right, 30 top, 40 bottom and gaps of 5: the room inside spans
    // x -190…180 and y -260…270 of the group's centre. Children of 100 × 50, 200 × 60 and 150 × 70 take 190 of its 530.
    [Theory]
    [InlineData(TextAlignment.UpperLeft, -140f, 245f, -90f, 185f, -115f, 115f)]
    [InlineData(TextAlignment.MiddleCenter, -5f, 75f, -5f, 15f, -5f, -55f)]
    [InlineData(TextAlignment.LowerRight, 130f, -95f, 80f, -155f, 105f, -225f)]
    public void AColumnStacksItsChildrenDownwardsInsideThePaddingAsItsAlignmentSays(
        TextAlignment alignment, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var group = Column(alignment);
        var children = new[] { Child(group, 100, 50), Child(group, 200, 60), Child(group, 150, 70) };

        _ui.Host.Step();

        // For UpperLeft the first centre is -190 + 50 = -140 across and 270 - 25 = 245 up, and the
        // second is 270 - 50 - 5 - 30 = 185 up. For MiddleCenter the 340 units to spare are
        // halved, so the stack starts at 270 - 170 = 100 and the first centre is at 75.
        Assert.Equal(new Vector2(x0, y0), Center(children[0]));
        Assert.Equal(new Vector2(x1, y1), Center(children[1]));
        Assert.Equal(new Vector2(x2, y2), Center(children[2]));
        // The column was not told to control sizes, so the child keeps the size it was made with.
        Assert.Equal(new Vector2(200, 60), children[1].Rect.Size);
    }

    [Fact]
    public void InactiveAndIgnoringChildrenKeepTheirPlacesAndLeaveNoGap()
    {
        var group = Column(TextAlignment.UpperLeft);
        var first = Child(group, 100, 50);
        // Its height of 500 would push the next child far down if inactive children were still
        // counted.
        var hidden = Child(group, 100, 500);
        hidden.SetActive(false);
        var badge = Child(group, 30, 30);
        badge.AddComponent<LayoutElement>().IgnoreLayout = true;
        badge.Rect.AnchoredPosition = new Vector2(77, 88);
        var second = Child(group, 100, 50);

        _ui.Host.Step();

        // The centres of two neighbours 50 high with a gap of 5 are 25 + 5 + 25 = 55 apart, so
        // neither the hidden child nor the badge between them took any room or added a gap.
        Assert.Equal(Center(first).Y - 55f, Center(second).Y);
        Assert.Equal(new Vector2(77, 88), badge.Rect.AnchoredPosition);
    }

    [Fact]
    public void ARowThatControlsAndExpandsWidthsSharesItsRoomAndFillsItsHeight()
    {
        var row = _ui.Box("Row", new Vector2(540, 960), new Vector2(630, 100));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 15;
        group.Padding = LayoutPadding.All(0);
        group.ControlChildWidth = group.ControlChildHeight = true;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = true;
        var a = Child(row, 100, 10);
        var b = Child(row, 100, 10);
        // The preferred width set here replaces this child's own 100. The other child has no
        // layout element, so its own width counts as its preferred one.
        b.AddComponent<LayoutElement>().PreferredWidth = 300;

        _ui.Host.Step();

        // 630 less a gap of 15 leaves 615: preferred 100 and 300, with the 215 left over split between them.
        Assert.Equal(new Vector2(207.5f, 100), a.Rect.Size);
        Assert.Equal(new Vector2(407.5f, 100), b.Rect.Size);
        // The outer edges lie at half of 630 on either side, so the children fill the row
        // completely.
        Assert.Equal(-315f, a.Rect.RectInParent.X);
        Assert.Equal(315f, b.Rect.RectInParent.XMax, 3);
    }

    /// <summary>
    /// Pairs the constraint settings with the cells expected for five children, in the order they
    /// were added. The flexible grid has 460 units inside its padding, and 4 × 100 + 3 × 20 = 460
    /// fits exactly, so its count of 1 has no effect. With a vertical start axis and two rows, the
    /// cells fill downwards before moving to the next column.
    /// </summary>
    public static TheoryData<GridConstraint, GridStartAxis, int, (int Column, int Row)[]> Grids => new()
    {
        // A 480-wide grid of 100 × 50 cells, gaps 20 × 10, padding 10 all round: four columns fit a row.
        { GridConstraint.Flexible, GridStartAxis.Horizontal, 1, [(0, 0), (1, 0), (2, 0), (3, 0), (0, 1)] },
        { GridConstraint.FixedColumnCount, GridStartAxis.Horizontal, 2, [(0, 0), (1, 0), (0, 1), (1, 1), (0, 2)] },
        { GridConstraint.FixedRowCount, GridStartAxis.Vertical, 2, [(0, 0), (0, 1), (1, 0), (1, 1), (2, 0)] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void AGridFillsItsCellsFromTheUpperLeft(GridConstraint constraint, GridStartAxis startAxis, int count, (int Column, int Row)[] cells)
    {
        var box = _ui.Box("Grid", new Vector2(540, 960), new Vector2(480, 400));
        var grid = box.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(20, 10);
        grid.Padding = LayoutPadding.All(10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.StartAxis = startAxis;
        // One child is made for each expected cell. Their size of 7 × 7 differs from the cell
        // size, so the comparison also proves that the grid resizes them.
        var children = cells.Select(_ => Child(box, 7, 7)).ToArray();

        _ui.Host.Step();

        for (var i = 0; i < cells.Length; i++)
        {
            var (column, row) = cells[i];
            // The first cell's left edge is -240 + 10 = -230 and its top is 200 - 10 = 190, less
            // 50 for the lower edge. A step is a cell plus its gap, 120 across and 60 down, so
            // cell (1, 1) starts at -110, 80.
            var expected = new Rectangle(-230 + (column * 120), 190 - 50 - (row * 60), 100, 50);
            Assert.Equal(expected, children[i].Rect.RectInParent);
        }
    }

    [Fact]
    public void AFittedListGrowsWithItsItemsAndItsTextWrapsAtTheWidthItIsGiven()
    {
        var resources = new UiResources(new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content", "Fonts")));
        // The labels need fonts to measure themselves, so the resources must be in place before
        // the first step.
        UiWorld.Of(_ui.Host.World).Resources = resources;
        // The height starts at 0, so whatever height it ends with comes from the fitter.
        var content = _ui.Box("Content", new Vector2(540, 1900), new Vector2(300, 0));
        // With the pivot on the top edge the list grows downwards and its top stays at 1900, which
        // is checked below.
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new LayoutPadding(0, 0, 10, 10);
        column.Spacing = 10;
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var shortText = AddText(content, "One line");
        var longText = AddText(content, "A much longer line of text that must wrap at three hundred units");

        _ui.Host.Step();

        var wrapped = new TextLayout();
        // Lays the same text out on its own at the label's size and the list's width. The height
        // of 1000 leaves ample room, so the preferred height is the one the label should have been
        // given.
        wrapped.Layout(longText.Text, new TextStyle(resources.Fonts.Get(longText.Font)!, 36, new Vector2(300, 1000)));
        Assert.True(wrapped.LineCount >= 2, $"the long text took {wrapped.LineCount} lines");
        Assert.Equal(new Vector2(300, wrapped.PreferredHeight), longText.Rect.Size);
        Assert.Equal(10 + shortText.Rect.Size.Y + 10 + longText.Rect.Size.Y + 10, content.Rect.Size.Y, 3);
        Assert.Equal(1900f, content.Rect.WorldRect.YMax, 3);

        AddText(content, "Three");
        _ui.Host.Step();
        // The new one-line text is as high as the first. The 10 in front is the top padding, and
        // the 30 is two gaps of 10 plus the bottom padding.
        Assert.Equal(10 + (shortText.Rect.Size.Y * 2) + longText.Rect.Size.Y + 30, content.Rect.Size.Y, 3);
    }

    private SceneObject Column(TextAlignment alignment)
    {
        var box = _ui.Box("Column", new Vector2(540, 960), new Vector2(400, 600));
        var group = box.AddComponent<VerticalLayoutGroup>();
        group.Padding = new LayoutPadding(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        return box;
    }

    /// <summary>
    /// Sets only a size and leaves the position to the group under test.
    /// </summary>
    private static SceneObject Child(SceneObject parent, float width, float height)
    {
        var child = new SceneObject("Child", parent);
        child.Rect.SizeDelta = new Vector2(width, height);
        return child;
    }

    private static Label AddText(SceneObject parent, string text)
    {
        var label = new SceneObject("Text", parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 36;
        return label;
    }

    private static Vector2 Center(SceneObject obj) => obj.Rect.RectInParent.Center;
}
