/*
 * Builds the daily-task card and hands the panel what it works with: the scrolling content, a row
 * template and the label for the time left. Build makes the frame, the list and the clock strip;
 * Row makes the template, and PopForever adds the pulse to its claim button. No task is read here,
 * so the row's text and reward count start empty. A row's parts are kept in no field, so their
 * names matter to any code that looks them up.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Engine.UI.Layout;
using DoubleTake.Game.Platform;
using static DoubleTake.Game.Scenes.Main.LevelEndUi;
using static DoubleTake.Game.Scenes.Main.MainUi;
using static DoubleTake.Game.Scenes.UiBuild;

namespace DoubleTake.Game.Scenes.Main;

/// <summary>
/// The object tree of the daily tasks: a tall card with the list "Root/main" of task rows (text, progress bar,
/// reward, and the play, claim or done mark on the right) and the time left in the day under it.
/// </summary>
internal static class TaskPanelView
{
    private static readonly Vector2 CardSize = new(960, 1560);
    /// <summary>
    /// The width of 840 is the scroll view's 860 less the padding of 10 on either side, so change
    /// the three together.
    /// </summary>
    private static readonly Vector2 RowSize = new(840, 200);
    private const float ROW_SPACING = 18;

    public static TaskPanel Build(SceneObject canvas, GamePlatform platform)
    {
        var panel = Panel<TaskPanel>(canvas, nameof(TaskPanel));
        var root = Dialog(panel, platform, "task_title", CardSize);
        AddImage(Place(root, "Icon", new Vector2(-300, (CardSize.Y / 2) - 110), new Vector2(110, 110)), platform.GetSprite("icon_tasks"), Color.White);

        var list = Place(root, "List", new Vector2(0, -20), new Vector2(880, 1230));
        AddImage(list, platform.GetSprite("panel_inner"), Color.White);
        var scroll = ScrollView.Create(root, "main");
        // The scroll view is a sibling of "List", not its child, so it repeats the centre (0,
        // -20). At 860 × 1200 over 880 × 1230 it leaves 10 units of the inner panel free at the
        // sides and 15 at top and bottom.
        scroll.Owner.Rect.AnchoredPosition = new Vector2(0, -20);
        scroll.Owner.Rect.SizeDelta = new Vector2(860, 1200);
        var content = scroll.Content!.Owner;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = ROW_SPACING;
        layout.Padding = new LayoutPadding(10, 10, 14, 14);
        layout.ChildAlignment = TextAlignment.UpperCenter;
        // The content grows to the height its rows ask for, and that is what gives the view
        // something to scroll. Five rows need 5 × 200 + 4 × 18 + 28 = 1100 and fit in 1200; six
        // need 1318 and scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        panel.m_taskContent = content;
        // The template hangs on the root and not on the content, so the layout group neither
        // places it nor counts its height.
        panel.m_taskTemplate = Row(root, platform);

        var clock = Place(root, "Time", new Vector2(0, -(CardSize.Y / 2) + 90), new Vector2(620, 84));
        AddImage(clock, platform.GetSprite("panel_white"), Sky.WithAlpha(0.35f));
        Text(clock, "Caption", "task_time_left", FONT_BUTTON, 38, Ink, new Vector2(-130, 0), new Vector2(300, 70)).Alignment = TextAlignment.MiddleRight;
        panel.m_TimeText = Value(clock, "Text", FONT_TITLE, 42, Ink, new Vector2(150, 0), new Vector2(240, 70));
        panel.m_TimeText.Alignment = TextAlignment.MiddleLeft;
        return panel;
    }

    // One task: its text and bar on the left, the reward and the action on the right.
    private static SceneObject Row(SceneObject root, GamePlatform platform)
    {
        var row = Place(root, "TaskTemplate", Vector2.Zero, RowSize);
        AddImage(row, platform.GetSprite("panel_white"), Color.White);
        // The layout group and the fitter take the row's height of 200 from here.
        row.AddComponent<LayoutElement>().PreferredHeight = RowSize.Y;

        var other = Stretch(row, "otherUI");
        AddLabel(Place(other, "taskContent", new Vector2(-130, 42), new Vector2(520, 70)), "", FONT_BUTTON, 40, Ink, TextAlignment.MiddleLeft);
        var reward = Place(other, "Reward", new Vector2(-330, -40), new Vector2(120, 60));
        AddImage(Place(reward, "Icon", new Vector2(-30, 0), new Vector2(56, 56)), platform.GetSprite("icon_coin"), Color.White);
        AddLabel(Place(other, "coin", new Vector2(-268, -40), new Vector2(100, 60)), "", FONT_TITLE, 38, Ink, TextAlignment.MiddleLeft);

        var barPosition = new Vector2(40, -40);
        var barSize = new Vector2(300, 46);
        var slider = Place(row, "Slider", barPosition, barSize);
        // The holder already stands at barPosition, so the bar and its count sit at zero inside
        // it. The bar ends at x = 40 + 150 = 190, just short of the action area that begins at
        // 200.
        Bar(slider, platform, "bar_fill_green", Vector2.Zero, barSize);
        BarCount(slider, "Progress", Vector2.Zero, barSize).FontSize = 32;

        var play = Place(row, "taskPlay", new Vector2(290, 0), new Vector2(180, 120));
        TextButton(play, "Play", platform, "btn_orange", null, Vector2.Zero, new Vector2(180, 106)).Find("Text")!.GetComponent<Label>()!.FontSize = 40;

        // This stands on the same spot as "taskPlay" and both are built active, so a row shows a
        // single action only once one of them is switched off. Inside it the claim button and the
        // done mark share a place in the same way, with the done mark off at first.
        var over = Place(row, "taskOver", new Vector2(290, 0), new Vector2(180, 120));
        var claim = TextButton(over, "Claim", platform, "btn_green", "task_claim", Vector2.Zero, new Vector2(180, 106));
        claim.Find("Text")!.GetComponent<Label>()!.FontSize = 40;
        PopForever(claim);
        var done = Place(over, "Over", Vector2.Zero, new Vector2(180, 106));
        AddImage(done, platform.GetSprite("panel_white"), Green.WithAlpha(0.18f));
        Text(done, "Text", "task_done", FONT_TITLE, 40, Green, Vector2.Zero, new Vector2(180, 100));
        done.SetActive(false);
        return row;
    }

    // A claim that waits gently pulses, so the eye finds it.
    private static void PopForever(SceneObject button)
    {
        // The clip starts and ends at scale 1, so the loop has no jump; halfway through its second
        // the 180-wide button is about 191 wide.
        var animator = button.AddComponent<DoubleTake.Engine.Animation.AnimationController>().AddState(
            new DoubleTake.Engine.Animation.AnimationClip("Pulse")
                .Scale("", DoubleTake.Engine.Animation.Keyframe.At(0f, 1f),
                    DoubleTake.Engine.Animation.Keyframe.At(0.5f, 1.06f, DoubleTake.Engine.Tweening.Ease.InOutQuad),
                    DoubleTake.Engine.Animation.Keyframe.At(1f, 1f, DoubleTake.Engine.Tweening.Ease.InOutQuad))
                .Looping());
        animator.DefaultState = "Pulse";
    }
}
