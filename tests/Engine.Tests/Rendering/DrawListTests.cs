/*
 * Builds small UI trees, runs one frame, and checks what was drawn. The first two tests read the
 * fixture renderer's elements and batches, while the last goes to the frame renderer's draw list
 * to measure vertices. Changes to a component show up in the results only after the next Step, so
 * each check follows one.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Tests.UI;
using DoubleTake.Engine.UI;

namespace DoubleTake.Engine.Tests.Rendering;

public class DrawListTests
{
    private readonly UiFixture _ui = new();

    [Fact]
    public void GroupAlphaMultipliesDownTheTreeAndAZeroGroupDrawsNothing()
    {
        var outer = _ui.Box("Outer", new Vector2(500, 500), new Vector2(400, 400));
        outer.AddComponent<TransparencyGroup>().Alpha = 0.5f;
        var inner = _ui.Box("Inner", new Vector2(200, 200), new Vector2(200, 200), outer);
        inner.AddComponent<TransparencyGroup>().Alpha = 0.5f;
        var image = inner.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0.8f);

        _ui.Host.Step();
        // The groups multiply to 0.5 * 0.5 = 0.25. The image's own 0.8 is not part of the
        // element's Alpha, otherwise this would be 0.1.
        var drawn = Assert.Single(_ui.Renderer.LastElements, e => e.Source == image);
        Assert.Equal(0.25f, drawn.Alpha, 4);

        outer.GetComponent<TransparencyGroup>()!.Alpha = 0f;
        _ui.Host.Step();
        Assert.False(_ui.Renderer.Drew(image));
    }

    [Fact]
    public void AMaskClipsItsChildrenAndQuadsOfOneTextureShareABatch()
    {
        var texture = PixelTexture.Solid(4, 4, new Color32(255, 0, 0, 255));
        var viewport = _ui.Box("Viewport", new Vector2(500, 500), new Vector2(200, 200));
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>();
        for (var i = 0; i < 3; i++)
        {
            _ui.Box($"Item{i}", new Vector2(100, 50 + (i * 80)), new Vector2(180, 60), viewport).AddComponent<RawImage>().Texture = texture;
        }

        _ui.Host.Step();

        // Single also proves the merge: three items in separate batches would give three matches.
        // The viewport's own image does not use this texture, so it is not counted.
        var clipped = Assert.Single(_ui.Renderer.LastBatches, b => b.Texture == texture);
        Assert.Equal(3, clipped.QuadCount);
        // The clip is the viewport's box: centre 500 less half of 200 gives 400 on both axes.
        Assert.Equal(new Rectangle(400, 400, 200, 200), clipped.Clip);
    }

    [Fact]
    public void SlicedImagesKeepTheirCornersAndFilledImagesShowTheirPart()
    {
        var texture = PixelTexture.Solid(30, 30, new Color32(255, 255, 255, 255));
        var sprite = new Sprite("panel", texture, new Rectangle(0, 0, 30, 30), new Vector4(10, 10, 10, 10), new Vector2(0.5f, 0.5f));
        var sliced = _ui.Box("Sliced", new Vector2(300, 300), new Vector2(300, 100)).AddComponent<Image>();
        sliced.Sprite = sprite;
        sliced.Type = ImageType.Sliced;
        var filled = _ui.Box("Filled", new Vector2(700, 300), new Vector2(200, 100)).AddComponent<Image>();
        filled.Type = ImageType.Filled;
        filled.FillAmount = 0.25f;

        _ui.Host.Step();

        var list = ((UiFrameRenderer)_ui.Host.Loop.Renderer!).DrawList;
        var slicedQuads = Assert.Single(list.Elements.ToArray(), e => e.Source == sliced);
        // Borders of 10 on all four sides cut the sprite into a 3 by 3 grid, hence nine quads.
        Assert.Equal(9, slicedQuads.QuadCount);
        // Each quad owns four consecutive vertices, so a quad index times 4 is its first vertex,
        // and 2 further on is the opposite corner.
        var lowerLeftCorner = list.Vertices[slicedQuads.FirstQuad * 4];
        var upperRightOfCorner = list.Vertices[(slicedQuads.FirstQuad * 4) + 2];
        // The corner keeps its 10 by 10 border size although the box is 300 by 100.
        Assert.Equal(new Vector2(10, 10), upperRightOfCorner.Position - lowerLeftCorner.Position);

        var fill = Assert.Single(list.Elements.ToArray(), e => e.Source == filled);
        var v = list.Vertices.Slice(fill.FirstQuad * 4, 4);
        // A quarter of the 200 wide box is 50; vertices 0 and 1 span the quad's horizontal edge.
        Assert.Equal(50f, v[1].Position.X - v[0].Position.X, 3);
    }
}
