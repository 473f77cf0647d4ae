/*
 * Plays levels through the real level panel of a BoardFixture and checks how finds in quick
 * succession chain into a combo, which sounds and label that brings, and what percentage the pause
 * panel receives. A test prepares a level, enters it, taps differences by index and lets game time
 * pass with Wait; the combo is then read from the panel and the sounds from the recorded audio
 * calls. The board runs on process-wide singletons, so the class sits in the shared collection and
 * disposes its board after each case.
 */
using DoubleTake.Engine.Audio;
using DoubleTake.Game.Tests.Analytics;

namespace DoubleTake.Game.Tests.Level;

[Collection(SingletonState.Name)]
public sealed class ComboAndPercentTests : IDisposable
{
    private readonly BoardFixture _board = new(level: 4);

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// Gaps are the seconds between taps, so there is one find more than gaps. In the last row 7.85
    /// s still chains to 2, a wait of 8.0 s starts again at 1, and 1.0 s chains to 2. The first row
    /// shows that time counts from the previous find, not from the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5.0, 7.85 }, new[] { 1, 2, 3 })]   // finds at 0 s, 5 s and 12.9 s
    [InlineData(new[] { 8.0 }, new[] { 1, 1 })]
    [InlineData(new[] { 7.85, 8.0, 1.0 }, new[] { 1, 2, 1, 2 })]
    public void Finds_within_eight_seconds_of_the_last_one_raise_the_combo(double[] gaps, int[] combos)
    {
        var panel = _board.WithLevel(10).EnterLevel();
        var seen = new List<int>();
        _board.TapDiff(0);
        seen.Add(panel.combo);
        for (var i = 0; i < gaps.Length; i++)
        {
            _board.Wait(gaps[i]);
            _board.TapDiff(i + 1);
            seen.Add(panel.combo);
        }

        Assert.Equal(combos, seen);
        // Each find plays the rung of the ladder its combo reached.
        Assert.Equal(combos.Select(c => $"right_{c}"), RightSounds());
    }

    [Fact]
    public void The_ladder_tops_out_at_its_ninth_rung()
    {
        var panel = _board.WithLevel(10).EnterLevel();
        // At least one difference is still unfound when the sounds are compared.
        var found = Math.Min(11, panel.diffCount - 1);
        for (var i = 0; i < found; i++)
        {
            _board.TapDiff(i);
        }

        Assert.Equal(Enumerable.Range(1, found).Select(c => $"right_{Math.Min(c, 9)}"), RightSounds());
    }

    [Fact]
    public void A_wrong_tap_breaks_the_chain()
    {
        var panel = _board.WithLevel(10).EnterLevel();
        _board.TapDiff(0);
        _board.TapDiff(1);
        Assert.Equal(2, panel.combo);

        // No time passes around the wrong tap, so the restart at 1 cannot come from the
        // eight-second limit.
        _board.TapBlank();
        _board.TapDiff(2);

        Assert.Equal(1, panel.combo);
        Assert.Equal(["right_1", "right_2", "right_1"], RightSounds());
    }

    [Fact]
    public void The_label_shows_from_the_second_find_and_stops_changing_after_the_ninth()
    {
        var panel = _board.WithLevel(12).EnterLevel();
        // The sprites are indexed by the combo itself: 2 for the second find, 9 for the last one
        // that changes the label.
        var numbers = panel.m_comboNumImg.Owner.GetComponent<Sprites>()!.sprites;
        _board.TapDiff(0);
        Assert.True(panel.m_comboObj.Rect.LocalPosition.Y > 1500); // still out of sight

        _board.TapDiff(1);
        Assert.Same(numbers[2], panel.m_comboNumImg.Sprite);
        Assert.Equal(LevelPanel.COMBO_STATE, panel.m_comboObj.GetComponent<DoubleTake.Engine.Animation.AnimationController>()!.CurrentState);
        for (var k = 2; k < 9; k++)
        {
            _board.TapDiff(k);
        }
        Assert.Same(numbers[9], panel.m_comboNumImg.Sprite);
        // The tenth find must raise the combo to 10 yet leave both this position and the sprite as
        // they are.
        var where = panel.m_comboObj.Rect.LocalPosition;

        _board.TapDiff(9);

        Assert.Equal(10, panel.combo);
        Assert.Same(numbers[9], panel.m_comboNumImg.Sprite);
        Assert.Equal(where, panel.m_comboObj.Rect.LocalPosition);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(948f)]
    public void The_label_of_a_find_at_a_side_of_the_board_stays_whole_inside_the_canvas(float x)
    {
        // The find in the middle only starts the chain; the label comes with the second find, the
        // one at the side.
        var panel = _board.WithLevel([Circle(480, 320), Circle(x, 320)]).EnterLevel();
        _board.TapDiff(0);
        _board.TapDiff(1);

        var centre = panel.m_comboObj.Rect.WorldPosition.X;
        // Measured with the peak scale, so the label has to fit the width of 1080 even at its
        // largest.
        var halfWidth = panel.m_comboObj.Rect.SizeDelta.X * LevelPanel.COMBO_PEAK_SCALE / 2f;
        Assert.InRange(centre - halfWidth, 0f, 1080f);
        Assert.InRange(centre + halfWidth, 0f, 1080f);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 2 of 3 is 66.67 and gives 66.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 70)]
    [InlineData(3, 2, 66)]
    [InlineData(5, 0, 0)]
    public void The_pause_panel_is_told_the_share_found_in_whole_percent(int diffs, int found, int percent)
    {
        var panel = _board.WithLevel(diffs).EnterLevel();
        for (var k = 0; k < found; k++)
        {
            _board.TapDiff(k);
        }
        _board.Wait(2);

        _board.Game.Host.Tap(panel.m_pauseBtn.Owner);

        Assert.Equal(percent, panel.percent);
        Assert.True(_board.Game.Controller.m_pausePanel.isShown);
        Assert.Equal(percent, _board.Game.Controller.m_pausePanel.m_percent);
    }

    private static LevelPanel.AssetData.DiffData Circle(float x, float y) =>
        new() { borderType = DiffLayout.BORDER_CIRCLE, radius = 12, x = x, y = y };

    /// <summary>
    /// Keeps the order of play and drops other sounds, so chains can be compared as lists.
    /// </summary>
    private List<string> RightSounds() =>
        [.. _board.Game.Sound.Calls.Where(c => c.Kind == AudioCallKind.PlaySound).Select(c => Path.GetFileNameWithoutExtension(c.Path)).Where(n => n.StartsWith("right_", StringComparison.Ordinal))];
}
