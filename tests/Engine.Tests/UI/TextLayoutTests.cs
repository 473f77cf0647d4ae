/*
 * Checks how text is broken into lines, cut off, aligned and scaled, using a real font from the
 * content folder. Most of it calls the text layout directly with a style and reads the line
 * widths, line count and glyphs it leaves behind. The last test goes through label components
 * instead, to show that copies of one label do not share a layout.
 */
using System.Numerics;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;

namespace DoubleTake.Engine.Tests.UI;

public class TextLayoutTests
{
    private static readonly FontLibrary Fonts = new(Path.Combine(AppContext.BaseDirectory, "content", "Fonts"));
    /// <summary>
    /// Fails at once with a clear message if the font is absent, before a test could trip over a
    /// null face.
    /// </summary>
    private readonly FontFace _face = Fonts.Get("Inter-Regular") ?? throw new InvalidOperationException("No font at all.");

    [Theory]
    [InlineData("Find every difference between the two pictures", 400f)]
    [InlineData("Find every difference between the two pictures", 900f)]
    [InlineData("Supercalifragilisticexpialidocious", 200f)]
    public void WrappedLinesFitTheWidthAndKeepEveryLetter(string text, float width)
    {
        var layout = new TextLayout();
        layout.Layout(text, new TextStyle(_face, 40, new Vector2(width, 1000)));

        // The small allowance is for floating-point rounding in the summed widths. The single long
        // word has no space to break at, so it has to be split inside the word to fit 200.
        Assert.All(layout.LineWidths, w => Assert.True(w <= width + 0.01f, $"a line of {w} in {width}"));
        // Spaces yield no glyph, so equal counts mean that breaking neither lost a letter nor
        // added a hyphen.
        Assert.Equal(text.Count(c => c != ' '), layout.Glyphs.Count);
        // More than one line is right exactly when the unwrapped text is wider than the box.
        Assert.Equal(layout.PreferredWidth > width, layout.LineCount > 1);
    }

    [Fact]
    public void LineFeedsBreakAndTruncationDropsLinesBelowTheBox()
    {
        var layout = new TextLayout();
        var lineHeight = _face.LineHeight * 40;
        // The box has room for 2.2 lines, so the third does not fit and is dropped whole.
        layout.Layout("one\ntwo\nthree", new TextStyle(_face, 40, new Vector2(1000, lineHeight * 2.2f), Overflow: TextOverflow.Truncate));
        Assert.Equal(2, layout.LineCount);

        // Without truncation a box far too low for even one line still keeps all three.
        layout.Layout("one\ntwo\nthree", new TextStyle(_face, 40, new Vector2(1000, 10)));
        Assert.Equal(3, layout.LineCount);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 0.5f)]
    [InlineData(TextAlignment.LowerRight, 1f)]
    public void AlignmentPlacesTheLineInTheBox(TextAlignment alignment, float fraction)
    {
        var layout = new TextLayout();
        layout.Layout("Play", new TextStyle(_face, 40, new Vector2(600, 200), alignment));

        var left = layout.Glyphs[0].Origin.X;
        // The space left beside the line is shared out by the fraction: none before it on the
        // left, half in the centre, the whole on the right.
        Assert.Equal((600 - layout.LineWidths[0]) * fraction, left, 2);
    }

    [Fact]
    public void LayoutIsTheSameAtEverySizeScaledSoWindowSizeNeverChangesLineBreaks()
    {
        var small = new TextLayout();
        var large = new TextLayout();
        small.Layout("Spot every difference in the picture", new TextStyle(_face, 20, new Vector2(200, 500)));
        // Font size and box are both doubled, so the breaks must stay the same and the widths
        // double.
        large.Layout("Spot every difference in the picture", new TextStyle(_face, 40, new Vector2(400, 1000)));
        Assert.Equal(small.LineCount, large.LineCount);
        Assert.Equal(small.LineWidths[0] * 2, large.LineWidths[0], 2);
    }

    [Fact]
    public void CopiesOfALabelEachLayTheirOwnTextOut()
    {
        var host = new DoubleTake.Engine.Hosting.HeadlessHost();
        var template = host.World.CreateObject("Template");
        template.Rect.SizeDelta = new Vector2(600, 80);
        template.AddComponent<Label>().Font = "Inter-Regular";
        var resources = new UiResources(Fonts);
        var short1 = template.Copy(template.Parent).GetComponent<Label>()!;
        var long2 = template.Copy(template.Parent).GetComponent<Label>()!;
        short1.Text = "Meadow";
        long2.Text = "Starlit Observatory";

        var first = short1.Layout(resources)!.Glyphs.Count;
        var second = long2.Layout(resources)!.Glyphs.Count;

        Assert.True(second > first);
        // Laid out again after the other copy: a layout shared between them would now return the
        // longer text's glyphs.
        Assert.Equal(first, short1.Layout(resources)!.Glyphs.Count);
    }
}
