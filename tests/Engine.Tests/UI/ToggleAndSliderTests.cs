/*
 * Checks how the toggle and slider hold their values and show them through a checkmark and a fill.
 * The toggle is changed by a tap and then by code, with its reports collected; the slider is set
 * by code and its fill rectangle measured.
 */
using System.Numerics;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

public class ToggleAndSliderTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void AToggleReportsEachChangeByClickOrCodeButNotARepeatedValue()
    {
        var box = _ui.Box("Toggle", new Vector2(500, 500), new Vector2(100, 100));
        box.AddComponent<Image>();
        var toggle = box.AddComponent<Toggle>();
        var check = _ui.Box("Check", new Vector2(50, 50), new Vector2(60, 60), box).AddComponent<Image>();
        toggle.Checkmark = check;
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;

        _ui.Host.Tap(new Vector2(500, 500));
        // The tap already turned it on, so this repeats the value and reports nothing.
        toggle.IsOn = true;
        toggle.IsOn = false;
        // Changes the state and the checkmark silently, which is why the toggle ends on although
        // the last report is false.
        toggle.SetWithoutNotify(true);

        Assert.Equal([true, false], changes);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ASliderClampsItsValueAndStretchesItsFill(float value, float expected)
    {
        var bar = _ui.Box("Bar", new Vector2(500, 500), new Vector2(400, 40));
        var fill = new DoubleTake.Engine.Scene.SceneObject("Fill", bar);
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        // Starting from the middle makes each case a real change, including those that end at 0.
        slider.Value = 0.5f;

        slider.Value = value;

        Assert.Equal(expected, slider.Value);
        // The bar is 400 wide, so 0.25 gives a fill of 100. NaN counts as 0 and must not reach the
        // rectangle.
        Assert.Equal(400 * expected, fill.Rect.Size.X, 3);
    }
}
