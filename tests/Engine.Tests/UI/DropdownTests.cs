/*
 * Exercises a dropdown by setting its value in code and by tapping it through the headless host.
 * Opening it adds a popup as the last child of the canvas, and the tests find the list and its
 * items there by path. The Dropdown helper builds the control and routes ValueChanged into
 * _changes, which therefore holds every reported value in order.
 */
using System.Numerics;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.UI;

public class DropdownTests
{
    private readonly UiFixture _ui = new();
    private readonly List<int> _changes = [];

    [Fact]
    public void ValueChangesCallBackOnceEachAndClampToTheOptions()
    {
        var dropdown = Dropdown(new Vector2(540, 1500), "En", "Fr", "De");

        dropdown.Value = 2;
        // Setting the value it already has reports nothing.
        dropdown.Value = 2;
        dropdown.SetValueWithoutNotify(0);
        // The silent reset to 0 makes this a real change again. 9 is clamped to the last index, 2,
        // which explains the second 2 in _changes.
        dropdown.Value = 9;
        Assert.Equal("De", dropdown.CaptionLabel!.Text);
        // With one option left the value falls to 0, and _changes shows that this is not reported.
        dropdown.SetOptions(["En"]);

        Assert.Equal([2, 2], _changes);
        Assert.Equal(0, dropdown.Value);
        Assert.Equal("En", dropdown.CaptionLabel.Text);
    }

    [Fact]
    public void ClickingOpensTheListAboveEverythingAndChoosingAnOptionClosesIt()
    {
        var dropdown = Dropdown(new Vector2(540, 1500), "En", "Fr", "De");
        _ui.Host.Tap(dropdown.Owner);

        Assert.True(dropdown.IsExpanded);
        var popup = _ui.CanvasObject.Children[^1];
        Assert.Equal("Dropdown List", popup.Name);
        // The first "En" is the caption and the rest are the items. Being drawn after it, the list
        // lies on top.
        Assert.Equal(["En", "En", "Fr", "De"], _ui.Renderer.DrawnTexts);

        // Item names count from zero, so Item 1 is "Fr".
        _ui.Host.Tap(popup.Find("List/Viewport/Content/Item 1")!);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], _changes);
        Assert.Equal("Fr", dropdown.CaptionLabel!.Text);
        Assert.DoesNotContain(_ui.CanvasObject.Children, c => c.Name == "Dropdown List");
    }

    [Fact]
    public void AClickBesideTheListClosesItUnchanged()
    {
        var dropdown = Dropdown(new Vector2(540, 1500), "En", "Fr");
        _ui.Host.Tap(dropdown.Owner);
        // The box spans 290 to 790 across and is centred at height 1500, so this point is well
        // clear of it.
        _ui.Host.Tap(new Vector2(100, 100));

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(_changes);
    }

    [Theory]
    [InlineData(1500f, true)]
    [InlineData(200f, false)]
    public void TheListOpensBelowWhereItFitsElseAbove(float y, bool below)
    {
        var dropdown = Dropdown(new Vector2(540, y), "En", "Fr", "De", "Es");
        dropdown.Show();
        var list = _ui.CanvasObject.Children[^1].Find("List")!.Rect.WorldRect;
        var owner = dropdown.Rect.WorldRect;

        Assert.Equal(owner.Width, list.Width, 3);
        Assert.Equal(4 * dropdown.ItemHeight + (2 * dropdown.ListPadding), list.Height, 3);
        if (below)
        {
            // Y grows upwards, so a list below the box has its top edge on the box's bottom edge.
            // At height 200 there is no room for that, and the list's bottom edge meets the box's
            // top instead.
            Assert.Equal(owner.YMin, list.YMax, 3);
        }
        else
        {
            Assert.Equal(owner.YMax, list.YMin, 3);
        }
    }

    [Fact]
    public void ALongListScrollsWithTheChosenOptionInView()
    {
        var dropdown = Dropdown(new Vector2(540, 1500), [.. Enumerable.Range(1, 20).Select(i => $"Option {i}")]);
        // Index 15 is "Option 16" of 20, too far down to be seen without scrolling yet not at the
        // very end. The scroll position must therefore lie strictly between 0 and 1.
        dropdown.SetValueWithoutNotify(15);
        dropdown.Show();
        _ui.Host.Step();

        var list = _ui.CanvasObject.Children[^1].Find("List")!;
        Assert.Equal(dropdown.MaxListHeight, list.Rect.Size.Y, 3);
        var chosen = list.Find("Viewport/Content/Item 15")!.Rect.WorldCenter;
        Assert.True(list.Rect.WorldRect.Contains(chosen), $"{chosen} outside {list.Rect.WorldRect}");
        Assert.InRange(list.GetComponent<ScrollView>()!.VerticalNormalizedPosition, 0.01f, 0.99f);
    }

    [Fact]
    public void ADropdownThatIsNotInteractableStaysClosed()
    {
        var dropdown = Dropdown(new Vector2(540, 1500), "En", "Fr");
        dropdown.Interactable = false;
        _ui.Host.Tap(dropdown.Owner);
        Assert.False(dropdown.IsExpanded);
    }

    private Dropdown Dropdown(Vector2 center, params string[] options)
    {
        var box = _ui.Box("Language", center, new Vector2(500, 100));
        box.AddComponent<Image>();
        var caption = new SceneObject("Label", box);
        caption.Rect.Stretch();
        var dropdown = box.AddComponent<Dropdown>();
        dropdown.CaptionLabel = caption.AddComponent<Label>();
        dropdown.SetOptions(options);
        // Subscribed after the options are set, so _changes starts empty for the test.
        dropdown.ValueChanged += _changes.Add;
        _ui.Host.Step();
        return dropdown;
    }
}
