/*
 * Covers the scene tree: finding objects by path, sibling order, inherited activity, changing
 * parents, and component searches. Each test creates a root in the host's world and hangs further
 * objects under it through the SceneObject constructor. No frame is stepped, so the checks rely on
 * tree changes taking effect at once.
 */
using System.Numerics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

public class HierarchyTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData("Root/CloseBtn", "CloseBtn")]
    [InlineData("Node/Gold/Text", "Text")]
    [InlineData("Root", "Root")]
    [InlineData("Root/Missing", null)]
    [InlineData("Hidden/Deep", "Deep")]
    public void FindFollowsAPathOfNamesIncludingInactiveObjects(string path, string? expected)
    {
        // The path starts at the children of the object searched, so Panel itself is not named in
        // it. A step without a match yields null, not an exception.
        var panel = _host.World.CreateObject("Panel");
        var root = new SceneObject("Root", panel);
        _ = new SceneObject("CloseBtn", root);
        // The innermost constructor runs first, giving Panel/Node/Gold/Text.
        _ = new SceneObject("Text", new SceneObject("Gold", new SceneObject("Node", panel)));
        var hidden = new SceneObject("Hidden", panel);
        hidden.SetActive(false);
        _ = new SceneObject("Deep", hidden);

        Assert.Equal(expected, panel.Find(path)?.Name);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = _host.World.CreateObject("P");
        var a = new SceneObject("A", parent);
        var b = new SceneObject("B", parent);
        var c = new SceneObject("C", parent);

        c.SetAsFirstSibling();
        Assert.Equal(["C", "A", "B"], parent.Children.Select(o => o.Name));
        a.SetAsLastSibling();
        Assert.Equal(["C", "B", "A"], parent.Children.Select(o => o.Name));
        // The index is the place after the move: B goes from the middle to the front and pushes C
        // and A back by one.
        b.SiblingIndex = 0;
        Assert.Equal(["B", "C", "A"], parent.Children.Select(o => o.Name));
        Assert.Equal(2, a.SiblingIndex);
    }

    [Fact]
    public void ActiveInHierarchyFollowsEveryAncestor()
    {
        var a = _host.World.CreateObject("A");
        var b = new SceneObject("B", a);
        var c = new SceneObject("C", b);
        a.SetActive(false);
        Assert.False(c.ActiveInHierarchy);
        // Switching off an ancestor leaves the object's own flag alone, so C comes back by itself
        // when A is switched on again.
        Assert.True(c.ActiveSelf);
        a.SetActive(true);
        b.SetActive(false);
        Assert.True(a.ActiveInHierarchy);
        Assert.False(c.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementWhenAsked()
    {
        var from = _host.World.CreateObject("From");
        from.Rect.AnchoredPosition = new Vector2(100, 50);
        var to = _host.World.CreateObject("To");
        to.Rect.AnchoredPosition = new Vector2(-30, 200);
        to.Rect.LocalScale = new Vector3(2, 2, 1);
        to.Rect.LocalRotation = 90;
        var child = new SceneObject("Child", from);
        child.Rect.AnchoredPosition = new Vector2(10, 0);
        var before = child.Rect.WorldPosition;

        child.SetParent(to, worldPositionStays: true);
        // To is moved, turned and scaled, so the child's local values have to undo all three for
        // its world place to stay.
        AssertClose(before, child.Rect.WorldPosition);
        // The new parent doubles sizes and turns by 90 degrees, so the child needs a scale of 1 /
        // 2 and a rotation of 0 - 90.
        Assert.Equal(0.5f, child.Rect.LocalScale.X, 4);
        Assert.Equal(-90f, child.Rect.LocalRotation, 3);

        var local = child.Rect.LocalPosition;
        child.SetParent(from, worldPositionStays: false);
        // Without keeping the world place the local position is carried over unchanged and the
        // object moves in the world. From has neither turn nor scale, so the new place is its
        // (100, 50) plus the local position.
        Assert.Equal(local, child.Rect.LocalPosition);
        AssertClose(new Vector3(100 + local.X, 50 + local.Y, 0), child.Rect.WorldPosition);
    }

    [Fact]
    public void AnObjectCannotBecomeTheChildOfItsOwnDescendant()
    {
        var a = _host.World.CreateObject("A");
        var b = new SceneObject("B", a);
        // Allowing this would close a loop, A under B under A, and walks up the parents would have
        // no end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void ComponentQueriesSearchTheTreeAndSkipInactiveObjectsUnlessAsked()
    {
        var root = _host.World.CreateObject("Root");
        var shown = new SceneObject("Shown", root);
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var first = shown.AddComponent<Marker>();
        var second = hidden.AddComponent<Marker>();

        Assert.Same(first, root.GetComponentInChildren<Marker>());
        Assert.Equal([first], root.GetComponentsInChildren<Marker>());
        Assert.Equal([first, second], root.GetComponentsInChildren<Marker>(includeInactive: true));
        // Leaf has no Marker of its own, so the result has to come from climbing to Shown.
        Assert.Same(first, new SceneObject("Leaf", shown).GetComponentInParent<Marker>());
        // Asking for the base type matches a component of a derived type.
        Assert.True(shown.TryGetComponent<Component>(out _));
        Assert.Equal([first, second], _host.World.FindObjectsOfType<Marker>(includeInactive: true));
        Assert.Same(first, _host.World.FindObjectOfType<Marker>());
    }

    /// <summary>
    /// Compares X and Y to three decimals, as turning and scaling leave small float errors. Z is
    /// not checked.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
