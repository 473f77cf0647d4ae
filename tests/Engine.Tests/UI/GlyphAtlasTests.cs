/*
 * Checks how text becomes pixels: which raster size a shown size maps to, how glyphs fill the
 * pages of an atlas, and how a page reports its changed rows. One test drives a label through the
 * headless host and reads both the atlas cache and the recorded drawing, while the others call the
 * page, atlas and size classes directly. The constructor hands the font resources to the world
 * before a frame is stepped, so the label and the assertions look at the same atlas cache.
 */
using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.Tests.UI;

public sealed class GlyphAtlasTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly UiResources _resources = new(new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content", "Fonts")));

    public GlyphAtlasTests() => UiWorld.Of(_ui.Host.World).Resources = _resources;

    public void Dispose() => _resources.Dispose();

    [Fact]
    public void A_label_scaling_through_forty_sizes_uses_one_atlas_for_its_fill_and_one_for_its_outline_and_is_drawn_at_each_size()
    {
        var box = _ui.Box("Title", new Vector2(540, 960), new Vector2(600, 200));
        var label = box.AddComponent<Label>();
        label.Text = "Level 12";
        label.FontSize = 36;
        label.Outline = new TextOutline(Color.Black, 3);
        var heights = new List<float>();

        for (var step = 0; step < 40; step++)
        {
            // Runs from 0.5 to 2.06, so the 36-unit font is shown at about 18 to 74 units.
            var scale = 0.5f + (step * 0.04f);
            box.Rect.LocalScale = new Vector3(scale, scale, 1);
            _ui.Host.Step();
            // Dividing by the scale turns the drawn height back into unscaled units, which makes
            // the forty heights comparable.
            heights.Add(Assert.Single(_ui.Renderer.LastElements, e => e.Source == label).Bounds.Height / scale);
        }

        Assert.Equal(2, _resources.Atlases.Count);
        Assert.InRange(_resources.Atlases.PageCount, 2, 4);
        // Drawn scaled from the raster sizes, the text keeps its size in canvas units at every step (within a pixel's rounding).
        Assert.All(heights, h => Assert.InRange(h, heights[^1] * 0.95f, heights[^1] * 1.05f));
    }

    [Fact]
    public void A_page_tells_which_rows_changed_since_a_version()
    {
        using var page = new GlyphPage();
        var mask = Enumerable.Repeat((byte)200, 10 * 12).ToArray();
        Assert.True(page.TryReserve(10, 12, out var x, out var y));
        page.Write(mask, 10, x, y, 10, 12);
        // Taken between the two writes, so that asking from here must leave out the first one.
        var first = page.Version;
        Assert.True(page.TryReserve(10, 30, out var x2, out var y2));
        page.Write(Enumerable.Repeat((byte)200, 10 * 30).ToArray(), 10, x2, y2, 10, 30);

        // The span starts at the first write and reaches the lower end of the two. If the second
        // block sits beside the first it is 30 rows, and if it sits directly below it is 12 + 30 =
        // 42.
        Assert.Equal(new RowSpan(y, Math.Max(12, y2 + 30 - y)), page.ChangedRowsSince(0));
        Assert.Equal(new RowSpan(y2, 30), page.ChangedRowsSince(first));
        // Nothing changed since the current version, which is an empty span and not null.
        Assert.Equal(0, page.ChangedRowsSince(page.Version)!.Value.Count);
        Assert.Equal(TextureAlpha.Premultiplied, page.Alpha);
        // A pixel takes four bytes, and the coverage of 200 is repeated in all of them, as
        // premultiplied white needs.
        Assert.Equal(new byte[] { 200, 200, 200, 200 }, page.Pixels.Slice(((y * GlyphPage.Side) + x) * 4, 4).ToArray());
    }

    [Fact]
    public void A_full_page_is_followed_by_a_new_one_and_a_dropped_atlas_frees_its_pixels()
    {
        var face = _resources.Fonts.Get("Inter-Bold")!;
        var atlas = new GlyphAtlas(face);
        // Stops as soon as a second page appears; the glyph limit only keeps the loop finite.
        for (ushort glyph = 1; glyph < 400 && atlas.Pages.Count < 2; glyph++)
        {
            atlas.Get(glyph, 120);
        }
        // Copied before disposal so the pages can still be examined afterwards. The glyph fetched
        // next must lie on one of these two.
        var pages = atlas.Pages.ToArray();
        var kept = atlas.Get(36, 120);

        atlas.Dispose();

        Assert.Equal(2, pages.Length);
        Assert.Contains(kept.Page, pages);
        Assert.All(pages, p => Assert.True(p.IsDisposed && p.Pixels.IsEmpty));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(18f)]
    [InlineData(21.3f)]
    [InlineData(36f)]
    [InlineData(80f)]
    [InlineData(150f)]
    public void Text_is_rasterised_at_the_next_size_up_at_most_an_eighth_larger(float shown)
    {
        var raster = RasterSizes.Size(RasterSizes.IndexFor(shown));

        // Sizes under 8 are raised to 8, so 3 may give 8 to 9, while 36 may give 36 to 40.5.
        Assert.InRange(raster, Math.Max(8f, shown) * 0.999f, Math.Max(8f, shown) * 1.125f);
        // A raster size must map to itself; rounding it up again would pick a needlessly larger
        // one.
        Assert.Equal(RasterSizes.IndexFor(shown), RasterSizes.IndexFor(raster));
    }
}
