/*
 * Checks that tweens and animation clips change widget values over time and that the result
 * reaches the renderer. The tween tests start a tween, step the host by seconds and read the value
 * on the way and at the end. The clip test plays a state on a panel and looks at both the
 * components and the elements drawn in the last frame.
 */
using System.Numerics;
using DoubleTake.Engine.Animation;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tweening;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

public class WidgetTweenTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The names select a case in StartTween, where the label is the default. A name added here
    /// needs its own case there, or it would test the label again.
    /// </summary>
    public static TheoryData<string> Widgets => ["image alpha", "image fill", "slider value", "group alpha", "label colour"];

    [Theory]
    [MemberData(nameof(Widgets))]
    public void EachWidgetTweenPassesHalfwayAndLandsOnItsEnd(string widget)
    {
        var box = _ui.Box("Box", new Vector2(540, 960), new Vector2(200, 200));
        var (start, read) = StartTween(widget, box);
        // With linear easing, half the time means half the way, which the next check relies on.
        start().SetEase(Ease.Linear);

        _ui.Host.StepSeconds(0.5);
        // All the tweens run from 1 to 0 in one second, so the middle is 0.5, with some room for
        // the length of a frame.
        Assert.InRange(read(), 0.45f, 0.55f);
        // Brings the total to 1.1 seconds, past the end, where the value must rest exactly on its
        // target.
        _ui.Host.StepSeconds(0.6);
        Assert.Equal(0f, read(), 4);
    }

    [Fact]
    public void ASliderTweenReportsItsValuesAsItMoves()
    {
        var slider = _ui.Box("Bar", new Vector2(540, 960), new Vector2(400, 40)).AddComponent<Slider>();
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;

        slider.TweenValue(1f, 0.25f);
        // Twice the tween's duration, so the final value has surely been reported.
        _ui.Host.StepSeconds(0.5);

        Assert.True(seen.Count >= 2, $"{seen.Count} changes");
        Assert.Equal(1f, seen[^1]);
        // Equal to its own sorted copy, so the reported values never step back.
        Assert.Equal(seen.Order(), seen);
    }

    [Fact]
    public void AnAnimationClipFadesAPanelAndWhatIsOnIt()
    {
        var panel = _ui.Box("Panel", new Vector2(540, 960), new Vector2(600, 400));
        var group = panel.AddComponent<TransparencyGroup>();
        var title = _ui.Box("Title", new Vector2(300, 300), new Vector2(400, 80), panel).AddComponent<Image>();
        // The clip's colour track must replace this colour. Red starts at 1 here as well as in the
        // clip, so a reading near 0.5 shows that the track is running.
        title.Color = Color.FromHex("#FF8A3D");
        var animator = panel.AddComponent<AnimationController>();
        animator.AddState(new AnimationClip("Close")
            .Alpha(string.Empty, Keyframe.At(0f, 1f), Keyframe.At(0.5f, 0f))
            .Color("Title", Keyframe.At(0f, Color.White), Keyframe.At(0.5f, Color.Black)));

        animator.Play("Close");
        _ui.Host.StepSeconds(0.25);
        var halfway = Assert.Single(_ui.Renderer.LastElements, e => e.Source == title);
        // The clip does not key the title's alpha; the half it is drawn with comes from the
        // panel's group above it.
        Assert.InRange(halfway.Alpha, 0.4f, 0.6f);
        Assert.InRange(title.Color.R, 0.4f, 0.6f);

        // Now 0.75 seconds in, past the last keyframes at 0.5. The group keeps its final alpha of
        // 0, and a fully faded image is not drawn at all.
        _ui.Host.StepSeconds(0.5);
        Assert.Equal(0f, group.Alpha);
        Assert.False(_ui.Renderer.Drew(title));
    }

    /// <summary>
    /// Adds the named widget and returns two delegates, so the caller decides when the tween starts
    /// and can read the tweened value through one common signature.
    /// </summary>
    private static (Func<Tween> Start, Func<float> Read) StartTween(string widget, SceneObject box)
    {
        switch (widget)
        {
            case "image alpha":
                var image = box.AddComponent<Image>();
                return (() => image.TweenAlpha(0f, 1f), () => image.Alpha);
            case "image fill":
                var filled = box.AddComponent<Image>();
                filled.Type = ImageType.Filled;
                return (() => filled.TweenFill(0f, 1f), () => filled.FillAmount);
            case "slider value":
                var slider = box.AddComponent<Slider>();
                // Set to 1 first so that the tween down to 0 has the full range to cover.
                slider.Value = 1f;
                return (() => slider.TweenValue(0f, 1f), () => slider.Value);
            case "group alpha":
                var group = box.AddComponent<TransparencyGroup>();
                return (() => group.TweenAlpha(0f, 1f), () => group.Alpha);
            default:
                var label = box.AddComponent<Label>();
                // Reads green alone to stand for the colour, as the three channels head for 0
                // together.
                return (() => label.TweenColor(new Color(0f, 0f, 0f), 1f), () => label.Color.G);
        }
    }
}
