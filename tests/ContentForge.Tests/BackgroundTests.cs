using ContentForge.Art;
using ContentForge.Fonts;
using ContentForge.Sprites;

namespace ContentForge.Tests;

/// <summary>The screen backgrounds leave plain sky where the screens put words, or where the loading mask's halves cut the picture.</summary>
public sealed class BackgroundTests
{
    [Theory]
    [InlineData("bg_home", 230, 60, 1270, 600)] // behind the home screen's title and subtitle
    [InlineData("bg_loading", 0, 1020, 1500, 1115)] // where the halves of the loading mask meet and part
    public void The_sky_is_plain_where_it_must_stay_clear(string sprite, int left, int top, int right, int bottom)
    {
        using var fonts = FontLibrary.Load();
        var def = SpriteCatalogue.All(fonts).Single(d => d.Name == sprite);
        using var picture = Raster.Render(def.Width, def.Height, def.Draw, def.Opaque);

        var worst = 0;
        for (var y = top; y < bottom; y += 3)
        {
            var sky = Colors.Mix(Palette.SkyTop, Palette.SkyBottom, y / (float)(def.Height - 1));
            for (var x = left; x < right; x += 3)
            {
                var p = picture.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Abs(p.Red - sky.Red), Math.Max(Math.Abs(p.Green - sky.Green), Math.Abs(p.Blue - sky.Blue))));
            }
        }
        Assert.True(worst <= 6, $"something is drawn over the sky of {sprite} in ({left}, {top})–({right}, {bottom}): a pixel {worst} off the sky");
    }
}
