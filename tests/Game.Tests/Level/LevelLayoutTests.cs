/*
 * Enters levels made from test packages and checks what LevelPanel lays out: markers, flags, board
 * size, pictures, title, gift flags and the hint hand. Record, package and screen are changed
 * before EnterLevel, because the layout reads them then. One test lays a second description over a
 * running level through UpdateLevel, which takes some frames, so it steps until the change shows.
 * The tests of the special level build a board of their own instead of entering the shared level
 * 7.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Game.Tests.Analytics;
using SkiaSharp;
using static LevelPanel.AssetData;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class LevelLayoutTests : IDisposable
{
    private readonly BoardFixture _board = new(level: 7);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The position is in the picture's own coordinates, counted from a corner, while markers are
    /// placed from the centre.
    /// </summary>
    private static DiffData Circle(float radius, float x, float y) => new() { borderType = DiffLayout.BORDER_CIRCLE, radius = radius, x = x, y = y };

    [Fact]
    public void Markers_are_chosen_by_board_area_and_keep_their_own_size()
    {
        // Four times the squared radius gives 10000, 14400 and 14884, which pick the first, second
        // and third ring. The last two lie close on either side of a limit.
        var panel = _board.WithLevel([Circle(50, 150, 150), Circle(60, 480, 320), Circle(61, 800, 500)]).EnterLevel();
        // At scale 1 picture units equal board units, so the sizes below need no conversion.
        Assert.Equal(1f, panel.mainScale);

        for (var k = 0; k < 3; k++)
        {
            var point = panel.allDiffInfo[k].m_point1;
            Assert.Same(panel.m_diffCircle[k], point.image.Sprite);
            // The frame takes the size of the ring's sprite, not that of the difference it
            // surrounds.
            Assert.Equal(panel.m_diffCircle[k]!.Size, point.frame.Rect.SizeDelta);
        }
        // The marker's object is 1.15 times the circle's diameter: a radius of 60 gives 120 × 1.15
        // = 138.
        Assert.Equal(new Vector2(120 * 1.15f, 120 * 1.15f), panel.allDiffInfo[1].m_point2.obj.Rect.SizeDelta);
        Assert.Equal(new Vector3(0, 0, 0), panel.allDiffInfo[1].m_point2.obj.Rect.LocalPosition); // the picture's centre
        // The slots are a pool larger than this level needs, and those past its count must stay
        // hidden.
        Assert.All(panel.allDiffInfo.Skip(3), s => Assert.False(s.m_point1.obj.ActiveSelf || s.m_point2.obj.ActiveSelf));
        Assert.Equal(3, panel.allFlagInfo.Count(f => f.obj.ActiveSelf));
    }

    /// <summary>
    /// Seventeen flags give 16 / 17 + 0.01, about 0.951. Sixteen still fit at full size.
    /// </summary>
    [Theory]
    [InlineData(17, 16f / 17f + 0.01f)]
    [InlineData(16, 1f)]
    public void More_than_sixteen_flags_are_shrunk_to_fit(int diffs, float scale)
    {
        var panel = _board.WithLevel(diffs).EnterLevel();

        Assert.Equal(scale, panel.m_flagNode.Rect.LocalScale.X, 5);
        Assert.Equal(diffs, panel.allFlagInfo.Count(f => f.obj.ActiveSelf));
        var row = panel.allFlagInfo.Take(diffs).Select(f => f.obj.Rect.WorldPosition.X).ToList();
        Assert.Equal(row.Order(), row); // side by side, in order
        Assert.True(row[0] > 0 && row[^1] < 1080); // on the screen
    }

    /// <summary>
    /// The limit itself, 1080 by 2200, keeps the normal boards; one unit taller is already narrow
    /// enough for the large ones.
    /// </summary>
    [Theory]
    [InlineData(1080, 2200, false)]
    [InlineData(1080, 2201, true)]
    [InlineData(1080, 1920, false)]
    public void Screens_narrower_than_1080_by_2200_show_larger_boards(int width, int height, bool big)
    {
        // The screen has to be set before the level is entered, since the layout chooses the board
        // size from it.
        _board.Game.Host.World.Screen = ScreenMetrics.Full(width, height);
        var panel = _board.EnterLevel();

        Assert.Equal(big, panel.bigMode);
        Assert.Equal(big ? 1.12f : 1f, panel.Owner.Find("Frame")!.Rect.LocalScale.X);
        Assert.Equal(big ? 820f : 762f, panel.m_flagNode.Rect.LocalPosition.Y);
        Assert.Equal(big ? -888f : -821f, panel.m_bottomNode.Rect.LocalPosition.Y);
        Assert.Equal(big ? 176.96f : 158f, panel.m_frameEffectForComplete[0].Rect.LocalScale.X, 3);
        // Every case is 1080 wide, so the background is 2400 high in both modes, more than the
        // tallest screen here.
        Assert.Equal(1080f / 1080f * 2400f, panel.m_bg.Rect.SizeDelta.Y);
    }

    [Fact]
    public void An_empty_second_picture_shows_the_first_on_both_boards_and_overlays_come_and_go()
    {
        var description = TestPackage.Description(TestPackage.Spread(3));
        description.diff1 = "over1.png";
        description.diff2 = "over2.png";
        TestPackage.Write(_board.Packages, _board.Gid, description);
        TestPackage.WritePicture(_board.Packages, _board.Gid, "over1.png", TestPackage.WIDTH, TestPackage.HEIGHT, SKColors.Transparent);
        TestPackage.WritePicture(_board.Packages, _board.Gid, "over2.png", TestPackage.WIDTH, TestPackage.HEIGHT, SKColors.Transparent);
        var panel = _board.EnterLevel();
        Assert.True(panel.mainRoot1.Find("Diff")!.ActiveSelf && panel.mainRoot2.Find("Diff")!.ActiveSelf);
        Assert.NotSame(Picture(panel.mainRoot1, "Base"), Picture(panel.mainRoot2, "Base"));

        // The same package is rewritten, so the second layout passes only if the description is
        // read again.
        description.base2 = "";
        description.diff1 = "";
        description.diff2 = "";
        TestPackage.Write(_board.Packages, _board.Gid, description, plain: true);
        panel.UpdateLevel(_board.Game.Data.GetMainLevelData(_board.Level)!, null);
        // Until the overlay goes, the panel still shows the old layout, and the checks below would
        // read that.
        Assert.True(_board.Game.StepUntilLoaded(() => !panel.mainRoot2.Find("Diff")!.ActiveSelf));

        Assert.False(panel.mainRoot1.Find("Diff")!.ActiveSelf);
        // Compared by reference: both boards share one texture instead of holding two equal ones.
        Assert.Same(Picture(panel.mainRoot1, "Base"), Picture(panel.mainRoot2, "Base"));
        Assert.Same(_board.Game.Data.curLevelPicture, Picture(panel.mainRoot1, "Base"));
    }

    [Fact]
    public void The_title_names_the_level_and_marks_hard_ones()
    {
        // Set on the record before entry, as the layout chooses between the two title labels.
        _board.Game.Data.GetMainLevelData(_board.Level)!.hardLevel = true;
        var panel = _board.EnterLevel();

        Assert.True(panel.m_titleHard.Owner.ActiveSelf);
        Assert.False(panel.m_title.Owner.ActiveSelf);
        Assert.Equal("Level 7", panel.m_titleHard.Text);
        Assert.Equal(LevelPanel.TITLE_FONT_SIZE, panel.m_titleHard.FontSize); // a short name keeps its size
    }

    [Fact]
    public void A_special_level_shows_reward_flags_where_its_gifts_are()
    {
        using var board = new BoardFixture(level: 12, special: true);
        var panel = board.EnterLevel();
        var row = Korrin.Core.TemplateDataManager.Instance.GetModelValue<TemplateData.SpecialLevelData>(1)!;

        Assert.Equal(LevelPanel.LevelType.SPECIAL, panel.levelType);
        // Without this an empty list would let the loop pass with no reward flag shown at all.
        Assert.NotEmpty(row.giftIndex);
        for (var k = 0; k < panel.diffCount; k++)
        {
            // The table counts differences from 1 and the slots count from 0, so gift 1 belongs to
            // slot 0.
            var gift = row.giftIndex.Contains(k + 1);
            Assert.Equal(gift, panel.allFlagInfo[k].reward.ActiveSelf);
            Assert.Equal(!gift, panel.allFlagInfo[k].normal.ActiveSelf);
        }
    }

    [Fact]
    public void A_long_title_is_set_smaller_and_keeps_clear_of_the_gold_counter()
    {
        using var board = new BoardFixture(level: 12, special: true);
        var panel = board.EnterLevel();
        var title = panel.m_title;

        Assert.Equal("Bonus Level", title.Text);
        // The lower bound shows that the text was really measured; the upper one allows half a
        // unit of rounding.
        Assert.InRange(title.PreferredWidth, 1f, title.Rect.SizeDelta.X + 0.5f);
        Assert.True(title.FontSize < LevelPanel.TITLE_FONT_SIZE, "the bonus title was not set smaller");
        // The title's box ends well before the counter starts.
        var gold = panel.m_goldBtn.Owner.Rect;
        // Anchored positions are taken as the boxes' middles, so half the width is added or taken
        // away to get the edges that face each other.
        var titleRight = title.Rect.AnchoredPosition.X + (title.Rect.SizeDelta.X / 2);
        var goldLeft = gold.AnchoredPosition.X - (gold.SizeDelta.X / 2);
        Assert.True(goldLeft - titleRight >= 20, $"{goldLeft - titleRight} units between the title and the counter");
    }

    [Fact]
    public void The_idle_hint_hand_leaves_the_hints_price_in_sight()
    {
        var panel = _board.EnterLevel();
        var hand = panel.m_hintHand.Rect;
        var price = panel.m_hintBtn.Find("Node/Gold")!.Rect;

        // The hand's box turned as it is, at rest and at the far end of its bob, against the price tag's box.
        foreach (var bob in new[] { Vector2.Zero, new Vector2(-22, -18) })
        {
            var centre = hand.AnchoredPosition + bob;
            var turn = hand.LocalRotation * MathF.PI / 180f;
            var half = hand.SizeDelta / 2f;
            // Each corner is scaled to the hand's half size, turned about the hand's middle and
            // only then moved into place. Moving first would swing the hand around the parent's
            // origin.
            var corners = new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }
                .Select(c => centre + Vector2.Transform(c * half, Matrix3x2.CreateRotation(turn))).ToArray();
            // The upright box around the turned corners is at least as large as the hand, so the
            // check errs on the strict side.
            var handMin = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
            var handMax = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
            var priceMin = price.AnchoredPosition - (price.SizeDelta / 2f);
            var priceMax = price.AnchoredPosition + (price.SizeDelta / 2f);
            // The nearer right edge less the farther left edge: positive is the shared width,
            // negative the gap between them.
            var overlapX = MathF.Min(handMax.X, priceMax.X) - MathF.Max(handMin.X, priceMin.X);
            var overlapY = MathF.Min(handMax.Y, priceMax.Y) - MathF.Max(handMin.Y, priceMin.Y);
            // Both overlaps must pass 10 to count as covering, so 30 × 8 is allowed.
            Assert.False(overlapX > 10 && overlapY > 10, $"the hand covers {overlapX} × {overlapY} of the price tag");
        }
    }

    private static object? Picture(SceneObject root, string child) => root.Find(child)!.GetComponent<RawImage>()!.Texture;
}
