/*
 * Two tests follow fixed changes with known numbers, and a third applies random sequences to a
 * tree of ten objects. After each random step AssertMatches compares all ten with the Reference
 * methods, which climb to the root and read only settings such as anchors, pivot and scale. These
 * must not read LocalRect or the matrices, or a stale value would be compared with itself. The
 * checks also fill the caches again, so each later change meets values that were already read. The
 * objects belong to no world.
 */
using System.Numerics;
using CsCheck;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Scene;

/// <summary>
/// Rectangles cache their local rectangle and matrices; these tests compare every cached answer with one worked
/// out from the settings alone, after changes anywhere up the tree and after moves to other parents.
/// </summary>
public class RectTransformCacheTests
{
    /// <summary>
    /// The generator draws from all members, so a new one is used at once. Without a case in Apply
    /// it would do nothing.
    /// </summary>
    private enum Change
    {
        AnchorMin,
        AnchorMax,
        Pivot,
        SizeDelta,
        Position,
        Scale,
        Rotation,
        Reparent,
        Read,
    }

    [Fact]
    public void ChangingAGrandparentMovesAGrandchildReadBefore()
    {
        var root = new SceneObject("Root");
        root.Rect.SizeDelta = new Vector2(1000, 1000);
        var panel = new SceneObject("Panel", root);
        panel.Rect.Stretch();
        var item = new SceneObject("Item", panel);
        item.Rect.Anchor = Vector2.One;
        item.Rect.SizeDelta = new Vector2(10, 10);
        // This read fills the caches; without it the changes below would have nothing stale to
        // uncover. The item sits on the panel's upper right corner, half of 1000 from the root's
        // centre on each axis.
        Assert.Equal(new Vector2(500, 500), item.Rect.WorldCenter);

        root.Rect.SizeDelta = new Vector2(400, 1000);
        // Only the width changed: half of 400 is 200, while Y stays at 500.
        Assert.Equal(new Vector2(200, 500), item.Rect.WorldCenter);
        root.Rect.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(new Vector2(400, 1000), item.Rect.WorldCenter);
        // Scaling the root doubles the world position, but Size is measured in the object's own
        // space and stays the same.
        Assert.Equal(new Vector2(10, 10), item.Rect.Size);
    }

    [Fact]
    public void MovingToAnotherParentTakesItsRectangle()
    {
        var left = new SceneObject("Left");
        left.Rect.SizeDelta = new Vector2(100, 100);
        var right = new SceneObject("Right");
        right.Rect.SizeDelta = new Vector2(300, 50);
        right.Rect.AnchoredPosition = new Vector2(1000, 0);
        var child = new SceneObject("Child", left);
        child.Rect.Stretch();
        var grandchild = new SceneObject("Grandchild", child);
        grandchild.Rect.Stretch();
        Assert.Equal(new Vector2(100, 100), grandchild.Rect.Size);

        child.SetParent(right, worldPositionStays: false);

        // Only the child was moved. The grandchild has to notice through its parent that the 100
        // by 100 it has cached no longer holds.
        Assert.Equal(new Vector2(300, 50), grandchild.Rect.Size);
        Assert.Equal(new Vector2(1000, 0), grandchild.Rect.WorldCenter);
    }

    [Fact]
    public void RandomChangesAndMovesKeepEveryCachedValueRight()
    {
        var small = Gen.Float[-2f, 2f];
        // A step is a change, the indexes of two nodes, and two numbers that Apply scales to fit.
        // Both ends of the index range count, so 0 to 9 must match the ten nodes of BuildTree.
        var step = Gen.Select(Gen.Enum<Change>(), Gen.Int[0, 9], Gen.Int[0, 9], small, small);
        step.Array[1, 60].Sample(steps =>
        {
            // Each sample starts from a fresh tree, so a failing sequence can be replayed and
            // shortened on its own.
            var nodes = BuildTree();
            foreach (var (change, at, other, x, y) in steps)
            {
                Apply(nodes, change, nodes[at], nodes[other], x, y);
                // A change may affect any descendant, so all nodes are checked and not just the
                // one that was set.
                foreach (var node in nodes)
                {
                    AssertMatches(node.Rect);
                }
            }
        }, iter: 300);
    }

    // Ten objects: a root, two panels, and children and grandchildren under them.
    private static SceneObject[] BuildTree()
    {
        var root = new SceneObject("Root");
        root.Rect.SizeDelta = new Vector2(1080, 1920);
        var nodes = new List<SceneObject> { root };
        for (var i = 1; i < 10; i++)
        {
            // Parents are laid out as in a binary heap: nodes 1 and 2 hang under 0, 3 and 4 under
            // 1, 5 and 6 under 2, 7 and 8 under 3, and 9 under 4.
            var node = new SceneObject($"N{i}", nodes[(i - 1) / 2]);
            node.Rect.AnchorMin = new Vector2(0.1f * (i % 3), 0.2f);
            // For i = 4 and 8 the upper anchor is 0, below the lower one at 0.2, so spans that run
            // backwards are covered too.
            node.Rect.AnchorMax = new Vector2(0.9f, 0.3f * (i % 4));
            node.Rect.SizeDelta = new Vector2(20 * i, 10 * i);
            nodes.Add(node);
        }
        return [.. nodes];
    }

    private static void Apply(SceneObject[] nodes, Change change, SceneObject target, SceneObject other, float x, float y)
    {
        var rect = target.Rect;
        switch (change)
        {
            // Halving brings the anchors and pivot to between -1 and 1, so points outside the
            // parent's rectangle occur as well.
            case Change.AnchorMin: rect.AnchorMin = new Vector2(x, y) / 2; break;
            case Change.AnchorMax: rect.AnchorMax = new Vector2(x, y) / 2; break;
            case Change.Pivot: rect.Pivot = new Vector2(x, y) / 2; break;
            case Change.SizeDelta: rect.SizeDelta = new Vector2(x, y) * 300; break;
            case Change.Position: rect.AnchoredPosition = new Vector2(x, y) * 500; break;
            // Nonzero keeps the sign, so mirrored scales are covered: 0 becomes 0.25 and -2
            // becomes -2.25.
            case Change.Scale: rect.LocalScale = new Vector3(Nonzero(x), Nonzero(y), 1); break;
            case Change.Rotation: rect.LocalRotation = x * 90; break;
            // Moves other under target. If other is target or one of its ancestors, as with target
            // 3 and other 1 in the fresh tree, no case matches and the step changes nothing. Node
            // 0 stays the root for the same reason.
            case Change.Reparent when !IsAncestorOrSelf(target, other):
                other.SetParent(target, worldPositionStays: x > 0);
                break;
            // Changes no setting; it only reads, so that caches get filled in varying order.
            case Change.Read:
                _ = nodes[0].Rect.WorldRect;
                _ = rect.WorldCorners;
                break;
        }
    }

    // A scale of nothing cannot be undone, and moving an object with its world place kept would divide by it.
    private static float Nonzero(float scale) => MathF.CopySign(0.25f + MathF.Abs(scale), scale);

    /// <summary>
    /// Climbs from maybeChild to the root and reports whether it meets the other object, counting
    /// the start itself.
    /// </summary>
    private static bool IsAncestorOrSelf(SceneObject maybeChild, SceneObject of)
    {
        for (var up = maybeChild; up is not null; up = up.Parent)
        {
            if (up == of)
            {
                return true;
            }
        }
        return false;
    }

    private static void AssertMatches(RectTransform rect)
    {
        // Compared exactly, so the reference has to calculate in the same order as RectTransform;
        // another order could differ by rounding. The matrices below are allowed a tolerance.
        Assert.Equal(ReferenceLocalRect(rect), rect.LocalRect);
        AssertNear(ReferenceLocalMatrix(rect), rect.LocalMatrix);
        AssertNear(ReferenceWorldMatrix(rect), rect.WorldMatrix);
    }

    private static Rectangle ReferenceLocalRect(RectTransform rect)
    {
        var parentSize = rect.Parent is { } parent ? ReferenceLocalRect(parent).Size : Vector2.Zero;
        // The anchors take a share of the parent's size and SizeDelta is added. Node 1 of the
        // fresh tree is 0.8 * 1080 + 20 = 884 wide and 0.1 * 1920 + 10 = 202 high. A root has no
        // parent size, so its size is SizeDelta alone.
        var size = ((rect.AnchorMax - rect.AnchorMin) * parentSize) + rect.SizeDelta;
        // The pivot is the origin of local space, so a centred pivot puts the lower left corner at
        // minus half the size.
        return new Rectangle(-rect.Pivot.X * size.X, -rect.Pivot.Y * size.Y, size.X, size.Y);
    }

    private static Matrix3x2 ReferenceLocalMatrix(RectTransform rect)
    {
        var parentRect = rect.Parent is { } parent ? ReferenceLocalRect(parent) : default;
        var span = (rect.AnchorMax - rect.AnchorMin) * parentRect.Size;
        // Where the pivot lies in the parent's space: the lower anchor, then the pivot's share of
        // the anchor span, then the offset. With a centred parent 1000 wide, both anchors at 1 and
        // no offset, X is -500 + 1000 + 0 + 0 = 500.
        var position = parentRect.Min + (parentRect.Size * rect.AnchorMin) + (span * rect.Pivot) + rect.AnchoredPosition;
        // Matrix3x2 works on row vectors, so the leftmost factor applies first: scale, then turn,
        // then move. Turning last would swing the position round the parent's origin.
        return Matrix3x2.CreateScale(rect.LocalScale.X, rect.LocalScale.Y)
            * Matrix3x2.CreateRotation(rect.LocalRotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position);
    }

    /// <summary>
    /// Local comes before parent for the same row vector order. Recursion ends at the object
    /// without a parent.
    /// </summary>
    private static Matrix3x2 ReferenceWorldMatrix(RectTransform rect) =>
        rect.Parent is { } parent ? ReferenceLocalMatrix(rect) * ReferenceWorldMatrix(parent) : ReferenceLocalMatrix(rect);

    private static void AssertNear(Matrix3x2 expected, Matrix3x2 actual)
    {
        // Float errors grow with the distance moved, so the allowance does too: an offset of (100,
        // 0) allows 0.001 * 101 = 0.101.
        var tolerance = 1e-3f * (1f + MathF.Abs(expected.M31) + MathF.Abs(expected.M32));
        var pairs = new[]
        {
            (expected.M11, actual.M11), (expected.M12, actual.M12), (expected.M21, actual.M21),
            (expected.M22, actual.M22), (expected.M31, actual.M31), (expected.M32, actual.M32),
        };
        foreach (var (e, a) in pairs)
        {
            Assert.True(MathF.Abs(e - a) <= tolerance, $"expected {expected}, found {actual}");
        }
    }
}
