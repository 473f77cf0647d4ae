/*
 * Checks when a stored frame counts as equal to a new one, comparing draw list, clear colour and
 * surface size. The test changes one input at a time against the same snapshot, so a false answer
 * points to that input.
 */
using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Rendering;

public sealed class DrawListSnapshotTests
{
    private static readonly Color32 Clear = new(1, 2, 3, 255);
    private static readonly Vector2 Surface = new(540, 960);

    [Fact]
    public void The_same_frame_again_is_the_same_and_a_moved_quad_a_changed_texture_a_new_clear_or_size_is_not()
    {
        var texture = PixelTexture.Solid(4, 4, new Color32(9, 9, 9, 255));
        // Builds a new list per call around the one shared texture, so a match has to come from
        // equal content and not from the same list object.
        DrawList Frame(float x)
        {
            var list = new DrawList();
            list.AddQuad(texture, Matrix3x2.Identity, new Rectangle(x, 10, 100, 100), UvRect.Full, Clear);
            return list;
        }
        var snapshot = new DrawListSnapshot();
        Assert.False(snapshot.SameAs(Frame(10), Clear, Surface));
        snapshot.Take(Frame(10), Clear, Surface);

        Assert.True(snapshot.SameAs(Frame(10), Clear, Surface));
        Assert.False(snapshot.SameAs(Frame(11), Clear, Surface));
        Assert.False(snapshot.SameAs(Frame(10), new Color32(0, 0, 0, 255), Surface));
        Assert.False(snapshot.SameAs(Frame(10), Clear, new Vector2(600, 960)));
        // The edit changes no pixel, yet editing alone marks the texture as changed.
        texture.Edit(_ => { });
        Assert.False(snapshot.SameAs(Frame(10), Clear, Surface));
        // Taking the frame again restores the match, so the last false is due to Forget.
        snapshot.Take(Frame(10), Clear, Surface);
        snapshot.Forget();
        Assert.False(snapshot.SameAs(Frame(10), Clear, Surface));
    }
}
