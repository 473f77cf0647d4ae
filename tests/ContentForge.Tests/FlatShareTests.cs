/*
 * Checks the measure of how flat a picture is, then holds the composed scenes to a limit on it.
 * The first test sets the two ends, a bare gradient and the same gradient under two texture
 * overlays. The second renders each layout of each theme and allows a flat share of at most 35%.
 */
using ContentForge.Art;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Tests;

public class FlatShareTests
{
    [Fact]
    public void A_plain_gradient_is_all_flat_and_a_textured_surface_is_not()
    {
        var rect = new SKRect(0, 0, 300, 200);
        using var plain = Raster.Render(300, 200, s => s.Gradient(rect, SKColors.SkyBlue, SKColors.White), opaque: true);
        using var textured = Raster.Render(300, 200, s =>
        {
            s.Gradient(rect, SKColors.SkyBlue, SKColors.White);
            Textures.Overlay(s, rect, Textures.Mottle, 0.6f);
            Textures.Overlay(s, rect, Textures.Grain, 0.6f);
        }, opaque: true);

        // Compared after rounding to two decimals, so a few stray pixels do not fail it.
        Assert.Equal(1, FlatShare.Of(plain), 2);
        Assert.True(FlatShare.Of(textured) < 0.35f, $"flat share {FlatShare.Of(textured):P0}");
    }

    [Fact]
    public void Every_layout_of_every_theme_stays_under_the_flat_share_goal()
    {
        foreach (var theme in Themes.All)
        {
            for (var variation = 0; variation < theme.Layouts.Count; variation++)
            {
                // A new Rng with the same seed for each scene keeps a result independent of the
                // loop order and repeatable.
                var scene = SceneComposer.Compose(theme, 1080, 720, new Rng(7), variation);
                using var picture = Raster.Render(1080, 720, scene.Draw, opaque: true);

                Assert.True(FlatShare.Of(picture) <= 0.35f, $"{theme.Name}/{scene.Layout.Name} is {FlatShare.Of(picture):P0} flat");
            }
        }
    }
}
