/*
 * Draws level packages as rows on one sheet, for judging the marked differences by eye. Render
 * loads the boards first because their sizes decide the sheet's size, then draws row by row and
 * disposes the boards whatever happens. Each row draws its caption, then each board followed by
 * its outlines, so the marks lie on top. Scale applies to pictures and areas, while text, line
 * widths and number badges keep their size.
 */
using ContentForge.Art;
using ContentForge.Fonts;
using ContentForge.Levels;
using SkiaSharp;

namespace ContentForge.Preview;

/// <summary>
/// A sheet of levels: per package both boards side by side, every difference outlined and numbered on both,
/// with the package's name above; several packages stack into a contact sheet.
/// </summary>
internal static class PreviewRenderer
{
    private const int Gap = 16;
    private const int Caption = 40;

    /// <summary>
    /// Needs at least one package, as Max throws on an empty list, and each must have a description
    /// or LoadBoards throws. The returned bitmap is the caller's to dispose.
    /// </summary>
    public static SKBitmap Render(IReadOnlyList<LevelPackage> packages, FontLibrary fonts, float scale)
    {
        var boards = packages.Select(p => p.LoadBoards()).ToList();
        try
        {
            var rowWidth = boards.Max(b => (int)((b.First.Width * 2 + Gap) * scale)) + 2 * Gap;
            // A board 800 high at scale 0.5 takes 400 + 40 + 16 = 456, so the second row starts at
            // 16 + 456 = 472.
            var rows = boards.Select(b => (int)(b.First.Height * scale) + Caption + Gap).ToList();
            var sheet = Raster.Render(rowWidth, rows.Sum() + Gap, s =>
            {
                s.Canvas.Clear(Palette.PanelCream);
                var y = (float)Gap;
                for (var i = 0; i < packages.Count; i++)
                {
                    DrawRow(s, packages[i], boards[i], fonts, scale, y);
                    y += rows[i];
                }
            }, opaque: true);
            return sheet;
        }
        finally
        {
            foreach (var (first, second) in boards)
            {
                // Both are disposed because LoadBoards makes a copy when one picture serves both
                // boards.
                first.Dispose();
                second.Dispose();
            }
        }
    }

    private static void DrawRow(Sketch s, LevelPackage package, (SKBitmap First, SKBitmap Second) boards, FontLibrary fonts, float scale, float top)
    {
        var d = package.Description!;
        var semibold = fonts.Typeface("SemiBold");
        using var font = new SKFont(semibold, 26);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Text };
        // A trailing slash is trimmed because GetFileName would return an empty name for
        // "levels/42/".
        s.Canvas.DrawText($"{Path.GetFileName(package.Folder.TrimEnd('/'))}: {d.Data.Count} differences", Gap, top + 28, SKTextAlign.Left, font, ink);
        var w = boards.First.Width * scale;
        var h = boards.First.Height * scale;
        var boardTop = top + Caption;
        // Both boards are drawn at the first one's size, so the same area coordinates fit either.
        foreach (var (bitmap, left) in new[] { (boards.First, (float)Gap), (boards.Second, Gap + w + Gap) })
        {
            using var image = SKImage.FromBitmap(bitmap);
            s.Canvas.DrawImage(image, SKRect.Create(left, boardTop, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell));
            for (var k = 0; k < d.Data.Count; k++)
            {
                Outline(s, d.Data[k], k + 1, left, boardTop, scale, fonts.Typeface("Bold"));
            }
        }
    }

    private static void Outline(Sketch s, DiffArea area, int number, float left, float top, float scale, SKTypeface bold)
    {
        // X and Y are the area's centre, hence the half width and height taken off for a
        // rectangle. With left 16 and scale 0.5, X = 200 lands at 116.
        var cx = left + area.X * scale;
        var cy = top + area.Y * scale;
        using var shape = area.BorderType == DiffArea.Circle
            ? Shapes.Circle(cx, cy, area.Radius * scale)
            : Shapes.Rect(cx - area.Width * scale / 2, cy - area.Height * scale / 2, area.Width * scale, area.Height * scale, 4);
        // The wider white line goes first and shows on both sides of the coloured one, which keeps
        // the outline visible on similar colours.
        s.Stroke(shape, SKColors.White, 5);
        s.Stroke(shape, Palette.Wrong, 2.5f);
        var size = 20f;
        // Moves the badge towards the upper right: for a 100 × 60 rectangle at scale 1, 36 right
        // and 21.6 up from the centre.
        var labelX = cx + area.Size.Width * scale * 0.36f;
        var labelY = cy - area.Size.Height * scale * 0.36f;
        s.Shape(Shapes.Circle(labelX, labelY, 13), Palette.Wrong, 0, outline: false);
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TextArt.Draw(s.Canvas, text, labelX, TextArt.CentredBaseline(bold, size, labelY), bold, size, SKColors.White);
    }
}
