/*
 * Checks how UGUIMidMsg queues, stacks, retires and pools its short messages, by stepping a
 * headless host and looking at the area's children after each frame. The constructor builds a
 * template with a TransparencyGroup and a Label, and hands it to the area. Visible turns the
 * active children into Shown records, and Frames collects one such list per step. The tests then
 * search those lists for the frame in which something first happens and compare frame numbers.
 */
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using Korrin.Core.UGUI;

namespace DoubleTake.Game.Tests.Framework;

// Frames of 0.1 s: a pop-in, shift or float-away (0.4 s) takes four frames, a message's stay fifteen.
public sealed class UGUIMidMsgTests
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.1 };
    private readonly UGUIMidMsg _area;

    public UGUIMidMsgTests()
    {
        var canvas = _host.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var template = new SceneObject("Msg");
        // The template starts fully transparent, so a shown message's alpha has to be raised
        // before it can be read.
        template.AddComponent<TransparencyGroup>().Alpha = 0f;
        new SceneObject("Text", template).AddComponent<Label>();
        _area = new SceneObject("MidMsg", canvas).AddComponent<UGUIMidMsg>();
        _area.MsgTemplate = template;
        _host.Step();
    }

    /// <summary>
    /// Width holds the horizontal scale, 0 to 1 during the pop-in, not a size in units. OnScreen
    /// tells a message in the onScreen list from one that is still active but floating away.
    /// </summary>
    private sealed record Shown(string Text, float Y, float Width, bool OnScreen);

    /// <summary>
    /// Inactive children are left out, so pooled messages don't count as visible although they
    /// remain children of the area.
    /// </summary>
    private List<Shown> Visible() =>
    [
        .. _area.Owner.Children.Where(c => c.ActiveSelf).Select(c => new Shown(
            c.GetComponentInChildren<Label>()!.Text,
            c.Rect.LocalPosition.Y,
            c.Rect.LocalScale.X,
            _area.onScreen.Any(a => a.Owner == c))),
    ];

    /// <summary>
    /// The snapshot follows the step, so index 0 is the state after one frame and not the state
    /// before any.
    /// </summary>
    private List<List<Shown>> Frames(int count)
    {
        var frames = new List<List<Shown>>();
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            frames.Add(Visible());
        }
        return frames;
    }

    /// <summary>
    /// Gives the index of the first matching frame, or -1 when no frame matches.
    /// </summary>
    private static int FirstFrame(List<List<Shown>> frames, Func<List<Shown>, bool> test) => frames.FindIndex(f => test(f));

    [Fact]
    public void Four_messages_in_one_frame_pop_in_one_after_another_and_the_fourth_takes_the_oldest_off_early()
    {
        string[] texts = ["one", "two", "three", "four"];
        foreach (var text in texts)
        {
            _area.ShowMsg(text);
        }
        // Four pop-ins of four frames, a stay of fifteen and a float of four come to about 35
        // frames, so 40 see the last message out.
        var frames = Frames(40);

        Assert.Equal(["one"], frames[0].Select(m => m.Text));
        for (var i = 1; i < texts.Length; i++)
        {
            var appears = FirstFrame(frames, f => f.Any(m => m.Text == texts[i]));
            // A scale of exactly 1 marks the first frame in which the pop-in is over.
            var previousShown = FirstFrame(frames, f => f.Any(m => m.Text == texts[i - 1] && m.Width == 1f));
            Assert.Equal(previousShown, appears); // each waits for the one before it to finish popping in
        }
        Assert.All(frames, f => Assert.True(f.Count(m => m.OnScreen) <= 3));

        var fourth = FirstFrame(frames, f => f.Any(m => m.Text == "four"));
        Assert.DoesNotContain(frames[fourth], m => m.Text == "one" && m.OnScreen); // taken off as the fourth comes
        // "one" is already there in frames[0], so the first frame without it is the one after it
        // has left.
        var oneGone = FirstFrame(frames, f => f.All(m => m.Text != "one"));
        var twoLeaves = FirstFrame(frames, f => f.Any(m => m.Text == "two" && !m.OnScreen));
        // The float of 0.4 s takes four frames in which the message is still active; the fifth is
        // the first without it.
        Assert.Equal(fourth + 5, oneGone); // it floated away over the fade time at once
        Assert.True(oneGone < twoLeaves, "the oldest left before its own time was up");
        // Two newer messages of height 100 had pushed "one" to 200, so anything above that is the
        // float itself, here about halfway.
        Assert.True(frames[fourth + 2].Single(m => m.Text == "one").Y > 200f); // floating up from its place

        Assert.Empty(frames[^1]); // all have left
        Assert.Equal(4, _area.Owner.Children.Count); // and wait in the pool
    }

    [Fact]
    public void A_newer_message_pushes_the_older_ones_up_by_the_message_height()
    {
        _area.ShowMsg("one");
        // Five frames outlast the four of the pop-in, so the next message doesn't have to wait in
        // the queue.
        _host.Step(5);
        _area.ShowMsg("two");
        _host.Step(5);

        Assert.Equal([("one", 100f), ("two", 0f)], Visible().Select(m => (m.Text, m.Y)));
    }

    [Fact]
    public void A_message_that_has_left_is_reused_from_where_a_new_one_starts()
    {
        _area.ShowMsg("one");
        _area.ShowMsg("two");
        // Long enough for both messages to leave, which puts two inactive objects in the pool for
        // the next call to draw on.
        Frames(40);
        Assert.Equal(2, _area.Owner.Children.Count);

        _area.ShowMsg("again");
        // Read without a step in between: with nothing waiting, ShowMsg puts the message up within
        // the call.
        var shown = Visible();

        Assert.Equal(2, _area.Owner.Children.Count);
        // Height 0 and scale 0 show that the reused object was reset and doesn't start from where
        // its last float ended.
        Assert.Equal([new Shown("again", 0f, 0f, true)], shown);
        _host.Step(4);
        Assert.Equal(1f, Visible().Single().Width);
        Assert.Equal(1f, _area.onScreen.Single().GetComponent<TransparencyGroup>()!.Alpha, 3);
    }

    [Fact]
    public void Clear_destroys_every_message_and_forgets_the_waiting_texts()
    {
        _area.ShowMsg("one");
        _area.ShowMsg("two");
        _area.ShowMsg("three");
        // Two frames in, "one" is halfway through its pop-in and the other two texts still wait,
        // so Clear meets both kinds.
        _host.Step(2);

        _area.Clear();
        // Thirty frames would give a text left in the queue ample time to appear.
        var frames = Frames(30);

        Assert.All(frames, Assert.Empty);
        Assert.Empty(_area.Owner.Children);
        _area.ShowMsg("fresh");
        Assert.Equal("fresh", Visible().Single().Text);
    }

    [Fact]
    public void Showing_a_message_switches_the_area_on()
    {
        _area.Owner.SetActive(false);

        _area.ShowMsg("hello");
        _host.Step();

        Assert.True(_area.Owner.ActiveSelf);
        Assert.Equal("hello", Visible().Single().Text);
    }

    [Fact]
    public void An_area_switched_off_halfway_shows_the_next_message_at_once_without_frozen_ones()
    {
        _area.ShowMsg("one");
        _area.ShowMsg("two");
        // Stops in the middle of the first pop-in, with "two" still queued behind it.
        _host.Step(2);
        _area.Owner.SetActive(false);
        _host.Step(30);

        _area.ShowMsg("later");
        _host.Step();

        // Neither the half-shown "one" nor the queued "two" may come back when the area is
        // switched on again.
        Assert.Equal(["later"], Visible().Select(m => m.Text));
        _host.Step(4);
        Assert.Equal(1f, Visible().Single().Width);
    }

    [Fact]
    public void An_area_without_a_template_logs_each_message_it_drops()
    {
        using var log = new LogCapture();
        _area.MsgTemplate = null;

        _area.ShowMsg("one");
        _area.ShowMsg("two");

        // One error for each call, so a repeated failure isn't reported only the first time.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("no message template")));
    }
}
