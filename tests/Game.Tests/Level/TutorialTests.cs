/*
 * Plays the tutorial of level 1 and checks which guide is visible, where it points and which taps
 * count. A test gives the board its differences with WithLevel, then calls EnterLevel, since the
 * guides are already up when the level opens. From there hintDiffIndex tells which difference is
 * being taught, GuideClickOn whether the hand is at work, and TapRing finds the hinted difference
 * by tapping inside the spotlight.
 */
using System.Numerics;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class TutorialTests : IDisposable
{
    private readonly BoardFixture _board = new(level: 1);

    public void Dispose() => _board.Dispose();

    private void TapRing(LevelPanel panel) => _board.Game.Host.Tap(panel.m_hintMask[0].Find("FrameMask/Frame")!);

    /// <summary>
    /// Being visible is not enough: the hand must also hang under the first hint mask, whose local
    /// space its position is compared in.
    /// </summary>
    private static bool GuideClickOn(LevelPanel panel) =>
        panel.m_guideClick.ActiveInHierarchy && panel.m_guideClick.Parent == panel.m_hintMask[0];

    [Fact]
    public void The_tutorial_hand_is_drawn_over_the_spotlight_it_points_into()
    {
        var panel = _board.WithLevel(5).EnterLevel();
        _board.Wait(1);

        var drawn = LevelCoverTests.Drawn(_board);
        var veil = drawn.FindIndex(e => e.Source is SpotlightOverlay && LevelCoverTests.PathOf(e).Contains("/HintMask1/", StringComparison.Ordinal));
        var hand = drawn.FindIndex(e => ReferenceEquals(((DoubleTake.Engine.Scene.Component)e.Source).Owner, panel.m_guideClick.Find("Hand")));
        // FindIndex gives -1 for something not drawn. Without veil >= 0 a missing veil would pass,
        // while a missing hand already fails because -1 is never above a valid index.
        Assert.True(veil >= 0 && hand > veil, "the tutorial's hand is under the spotlight's veil");
    }

    [Fact]
    public void Level_1_teaches_with_two_free_hints_then_a_drag_then_lets_go()
    {
        var panel = _board.WithLevel(5).EnterLevel();
        var hints = _board.Game.Data.hint;

        // A free hint on the first difference, the hand on it.
        Assert.Equal(0, panel.hintDiffIndex);
        Assert.True(GuideClickOn(panel));
        Assert.Equal(panel.m_hintMask[0].Find("Mask")!.Rect.LocalPosition, panel.m_guideClick.Rect.LocalPosition);
        _board.Wait(1);
        TapRing(panel);
        Assert.True(panel.allDiffInfo[0].m_find);

        // Then on the second.
        Assert.Equal(1, panel.hintDiffIndex);
        Assert.True(GuideClickOn(panel));
        _board.Wait(1);
        TapRing(panel);

        // Then the zoom guides on the third, which hold difference taps back until the player drags.
        Assert.False(panel.m_guideClick.ActiveInHierarchy);
        Assert.True(panel.m_guideZoom.ActiveSelf && panel.m_guideZoomUp.ActiveSelf);
        Assert.Equal(panel.allDiffInfo[2].m_point1.obj.Rect.WorldPosition, panel.m_guideZoom.Rect.WorldPosition);
        Assert.Equal(panel.allDiffInfo[2].m_point2.obj.Rect.WorldPosition, panel.m_guideZoomUp.Rect.WorldPosition);
        // One step lets the layout settle before the note's rectangle is read.
        _board.Game.Host.Step();
        var note = panel.m_guideZoom.Find("Note")!.Rect.WorldRect;
        var board = panel.m_frame1.Rect.WorldRect;
        Assert.True(note.XMin >= board.XMin && note.XMax <= board.XMax && note.YMin >= board.YMin && note.YMax <= board.YMax, "the drag note leaves the board");
        Assert.Equal(board.Center.X, note.Center.X, 1);
        _board.TapDiff(2);
        Assert.False(panel.allDiffInfo[2].m_find);
        var lives = panel.curLiveCount;
        // Only taps on differences are held back; a miss on either board would otherwise go
        // unpunished, so here it must still cost a life.
        _board.TapBlank(board: 2);
        Assert.Equal(lives - 1, panel.curLiveCount);

        var centre = _board.Game.Host.ScreenCenterOf(panel.m_frame1);
        // The movement must be read as a drag rather than a tap, since it is what ends the zoom
        // guides and brings the hand to the third difference.
        _board.Game.Host.Drag([centre, centre + new Vector2(150, 40)]);
        Assert.False(panel.m_guideZoom.ActiveSelf || panel.m_guideZoomUp.ActiveSelf);
        Assert.Equal(2, panel.hintDiffIndex);
        Assert.True(GuideClickOn(panel));

        // From the third find on the player is alone.
        _board.Wait(1);
        TapRing(panel);
        Assert.False(panel.m_guideClick.ActiveInHierarchy);
        _board.TapDiff(3);
        // Three differences were found through the ring and one by a tap, so this fifth one,
        // tapped on the second picture, finishes the level.
        _board.TapDiff(4, board: 2);
        Assert.True(panel.IsFinished());
        Assert.False(panel.m_guideZoom.ActiveSelf || panel.m_guideZoomUp.ActiveSelf);

        // None of it was paid for or counted.
        Assert.Equal(hints, _board.Game.Data.hint);
        Assert.Equal(0, panel.useHintCount);
        Assert.DoesNotContain(_board.Game.Analytics.Events, e => e.Id == "use_hint");
    }

    [Fact]
    public void A_retry_starts_the_tutorial_again()
    {
        var panel = _board.WithLevel(5).EnterLevel();
        _board.Wait(1);
        TapRing(panel);
        _board.Wait(1);
        TapRing(panel);
        // Two finds bring the tutorial to its zoom stage, so the retry has something to take back.
        Assert.True(panel.m_guideZoom.ActiveSelf);

        _board.Game.Controller.LevelRetry();

        Assert.False(panel.m_guideZoom.ActiveSelf);
        Assert.Equal(0, panel.hintDiffIndex);
        Assert.True(GuideClickOn(panel));
    }

    [Fact]
    public void Other_levels_have_no_guides()
    {
        using var board = new BoardFixture(level: 2);
        var panel = board.EnterLevel();

        Assert.False(panel.m_guideClick.ActiveInHierarchy);
        Assert.False(panel.m_guideZoom.ActiveSelf || panel.m_guideZoomUp.ActiveSelf);
        Assert.False(panel.m_hintMask[0].ActiveSelf);
        Assert.True(panel.m_hintBtn.ActiveSelf);
    }

    // The hand hangs down and to the right of its fingertip; where the board would cut it off, it is mirrored.
    [Theory]
    [InlineData(150f, 120f)]
    [InlineData(950f, 120f)]
    [InlineData(150f, 630f)]
    [InlineData(950f, 630f)]
    public void The_hand_stays_whole_on_the_board_wherever_its_difference_is(float x, float y)
    {
        var diffs = TestPackage.Spread(4);
        // Inserted at index 0 because the tutorial hints at the first difference. The cases put it
        // near the corners of a 960 by 640 picture; at (950, 630) only 10 pixels remain to either
        // edge.
        diffs.Insert(0, new LevelPanel.AssetData.DiffData { borderType = DiffLayout.BORDER_CIRCLE, radius = 30, x = x, y = y });
        var panel = _board.WithLevel(diffs).EnterLevel();

        Assert.True(GuideClickOn(panel));
        var hand = panel.m_guideClick.Rect;
        var scale = new Vector2(hand.LocalScale.X, hand.LocalScale.Y);
        var tip = new Vector2(hand.LocalPosition.X, hand.LocalPosition.Y);
        // The corners of the hand's box, about its fingertip, mirrored as it is.
        var a = tip + (-hand.Pivot * hand.SizeDelta * scale);
        // With a size of 100 and a pivot of 0.25, the box runs from -25 to 75 about the tip; a
        // scale of -1 turns that into 25 to -75. Either corner can therefore be the smaller one,
        // which is why Min and Max are taken below.
        var b = tip + ((Vector2.One - hand.Pivot) * hand.SizeDelta * scale);
        // Local positions count from the centre of the board, so its edges lie at plus and minus
        // half its size.
        var half = panel.mainSize / 2f;
        Assert.True(MathF.Min(a.X, b.X) >= -half.X && MathF.Max(a.X, b.X) <= half.X, $"the hand spans x {a.X}..{b.X} on a board of ±{half.X}");
        Assert.True(MathF.Min(a.Y, b.Y) >= -half.Y && MathF.Max(a.Y, b.Y) <= half.Y, $"the hand spans y {a.Y}..{b.Y} on a board of ±{half.Y}");
        // 320 is half the picture's height of 640, and y grows downwards, so these are the cases
        // in the upper half.
        if (y < 320)
        {
            Assert.Equal(1f, scale.Y); // with room below, it keeps its natural pose
        }
    }
}
