/*
 * Checks how a scene object is copied together with its children and components. BuildTemplate
 * makes an item that belongs to no world, and whose ListItem holds references of several kinds: to
 * its own parts, to an outside object, in a list, in an array, and in a delegate. The tests copy
 * it through Copy or Instantiate, then compare the copy's fields with the copy's own tree.
 * ListItem also records whether it woke after its references had been redirected.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

public class CopyTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void ACopyPointsIntoItselfKeepsOutsideReferencesAndIsIndependentOfItsTemplate()
    {
        var outside = _host.World.CreateObject("Outside");
        var template = BuildTemplate(outside);
        template.SetActive(false);
        var parent = _host.World.CreateObject("List");

        var copy = template.Copy(parent);
        copy.SetActive(true);

        var item = copy.GetComponent<ListItem>()!;
        var original = template.GetComponent<ListItem>()!;
        Assert.NotSame(original, item);
        // References into the template must lead to the matching part of the copy, whether they
        // name an object, a component or a transform, alone or inside a list or array.
        Assert.Same(copy.Find("Label"), item.Label);
        Assert.Same(copy.Find("Icon")!.GetComponent<Marker>(), item.Icon);
        Assert.Same(copy.Rect, item.OwnRect);
        Assert.Equal([copy.Find("Label")!, copy.Find("Icon")!], item.Parts);
        Assert.Equal([copy.Find("Icon")!.GetComponent<Marker>()!], item.Markers);
        // An object outside the copied tree has no counterpart in the copy, so the reference is
        // kept as it is.
        Assert.Same(outside, item.Elsewhere);
        Assert.Equal("gold", item.Title);
        Assert.Equal(3, item.Count);
        // The template has a handler here, but the copy starts with none.
        Assert.Null(item.Clicked);
        Assert.Equal(new Vector2(120, 40), copy.Rect.SizeDelta);

        item.Parts.Clear();
        item.Count = 9;
        copy.Find("Label")!.Name = "Changed";
        // Clearing the copy's list leaves both entries here, so the two items do not share one
        // list.
        Assert.Equal(2, original.Parts.Count);
        Assert.Equal(3, original.Count);
        Assert.NotNull(template.Find("Label"));
        Assert.Same(template.Find("Label"), original.Label);
    }

    [Fact]
    public void ACopyWakesUnderALiveParentAfterItsReferencesAreRemappedWhileTheTemplateStaysDormant()
    {
        var template = BuildTemplate(outside: null);
        var copy = template.Copy(_host.World.CreateObject("List"));

        var item = copy.GetComponent<ListItem>()!;
        Assert.True(item.AwokeWithOwnLabel);
        Assert.Equal(1, item.CopiedCalls);
        // The template was never in a world, so its Awake has not run. A true value in the copy
        // therefore comes from the copy's own Awake and was not copied over.
        Assert.False(template.GetComponent<ListItem>()!.AwokeWithOwnLabel);
        Assert.Null(template.World);
    }

    [Fact]
    public void ACopyWithoutAParentGoesBesideItsTemplate()
    {
        var list = _host.World.CreateObject("List");
        var template = new SceneObject("Item", list);
        var copy = template.Copy();
        Assert.Same(list, copy.Parent);
        // The template is child 0 of the list, so the copy follows it as child 1.
        Assert.Equal(1, copy.SiblingIndex);
    }

    [Fact]
    public void InstantiatingADormantTemplateMakesALiveRootOfTheActiveScene()
    {
        // The template has no parent to stand beside, so the copy becomes a root.
        var copy = _host.World.Instantiate(BuildTemplate(outside: null));
        Assert.Null(copy.Parent);
        Assert.Same(_host.World.ActiveScene, copy.Scene);
        Assert.Contains(copy, _host.World.ActiveScene.RootObjects);
        Assert.True(copy.GetComponent<ListItem>()!.AwokeWithOwnLabel);
    }

    private static SceneObject BuildTemplate(SceneObject? outside)
    {
        // Created without a parent or world, the object stays dormant and adding components to it
        // does not wake them.
        var template = new SceneObject("Item");
        template.Rect.SizeDelta = new Vector2(120, 40);
        var label = new SceneObject("Label", template);
        var icon = new SceneObject("Icon", template);
        var marker = icon.AddComponent<Marker>();
        var item = template.AddComponent<ListItem>();
        item.Label = label;
        item.Icon = marker;
        item.OwnRect = template.Rect;
        item.Parts = [label, icon];
        item.Markers = [marker];
        item.Elsewhere = outside;
        item.Title = "gold";
        item.Count = 3;
        item.Clicked = () => { };
        return template;
    }

    public sealed class ListItem : Component
    {
        public SceneObject? Label;
        public Marker? Icon;
        public RectTransform? OwnRect;
        public List<SceneObject> Parts = [];
        public Marker[] Markers = [];
        public SceneObject? Elsewhere;
        public string Title = "";
        public int Count;
        public Action? Clicked;

        public bool AwokeWithOwnLabel { get; private set; }

        public int CopiedCalls { get; private set; }

        /// <summary>
        /// True only if Label already points into this object's tree. A reference still leading to
        /// the template would have the template as its parent, and a missing Label gives false as
        /// well.
        /// </summary>
        protected override void Awake() => AwokeWithOwnLabel = Label?.Parent == Owner;

        /// <summary>
        /// Counts the calls so that a test can tell one notification per copy from none or several.
        /// </summary>
        protected override void OnCopied() => CopiedCalls++;
    }
}
