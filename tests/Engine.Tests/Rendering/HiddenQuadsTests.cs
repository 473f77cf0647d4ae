using System.Numerics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;

namespace DoubleTake.Engine.Tests.Rendering;

public sealed class HiddenQuadsTests
{
    private static readonly Vector2 Screen = new(540, 960);
    private static readonly Color32 Opaque = new(10, 20, 30, 255);
    private static readonly Color32 SeeThrough = new(10, 20, 30, 200);
    private static readonly PixelTexture Picture = PixelTexture.Solid(4, 4, Opaque);
    private static readonly PixelTexture Icon = PixelTexture.Solid(4, 4, SeeThrough);

    [Fact]
    public void Quads_under_a_later_opaque_rectangle_or_off_the_screen_are_hidden_and_the_rest_are_not()
    {
        var list = new DrawList();
        Add(list, null, new Rectangle(0, 0, 540, 960), Opaque); // the sky: becomes the clear colour
        Add(list, Icon, new Rectangle(100, 100, 300, 200), Opaque); // a frame wholly under the picture
        Add(list, Icon, new Rectangle(90, 90, 320, 220), Opaque); // a larger frame showing round it
        Add(list, null, new Rectangle(600, 100, 50, 50), Opaque); // off the screen
        Add(list, Picture, new Rectangle(95, 95, 310, 210), Opaque); // the picture
        Add(list, Icon, new Rectangle(200, 150, 20, 20), Opaque); // see-through on top: covers nothing
        Add(list, null, new Rectangle(0, 0, 540, 960), SeeThrough); // a dim layer over everything

        var hidden = new HiddenQuads();
        hidden.Find(list, Screen);

        Assert.Equal(new[] { true, true, false, true, false, false, false }, hidden.Hidden[..7].ToArray());
        Assert.Equal(Opaque, hidden.Backdrop);
    }

    [Fact]
    public void A_clip_limits_what_an_opaque_rectangle_covers_and_tinted_or_straight_pictures_cover_nothing()
    {
        var list = new DrawList();
        Add(list, Icon, new Rectangle(100, 100, 100, 100), Opaque);
        list.PushClip(new Rectangle(0, 0, 150, 960));
        Add(list, Picture, new Rectangle(0, 0, 540, 960), Opaque); // clipped to the left: the icon still shows on the right
        list.PopClip();
        Add(list, Icon, new Rectangle(300, 300, 10, 10), Opaque);
        Add(list, Picture, new Rectangle(250, 250, 100, 100), SeeThrough); // faded: not a cover
        Add(list, Icon, new Rectangle(300, 300, 400, 400), Opaque); // an icon with transparency: not a cover

        var hidden = new HiddenQuads();
        hidden.Find(list, Screen);

        Assert.Equal(new[] { false, false, false, false, false }, hidden.Hidden[..5].ToArray());
        Assert.Null(hidden.Backdrop);
    }

    private static void Add(DrawList list, ITexture? texture, Rectangle rect, Color32 color) =>
        list.AddQuad(texture, Matrix3x2.Identity, rect, UvRect.Full, color);
}
