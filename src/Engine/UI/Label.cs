using System.Numerics;
using DoubleTake.Engine.Graphics;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.UI.Fonts;
using DoubleTake.Engine.UI.Layout;

namespace DoubleTake.Engine.UI;

/// <summary>
/// A text in a TrueType font: size, colour, one of nine alignments, word wrap, vertical overflow, and an optional
/// outline and shadow. Laid out in canvas units (the same at every window size) and drawn from glyph atlases made
/// at the pixel size on screen, so it stays crisp when the window is resized.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private TextLayout _layout = new();
    private (string Text, FontFace Face, float Size, Vector2 Box, TextAlignment Alignment, bool Wrap, TextOverflow Overflow, float Spacing)? _laidOut;

    /// <summary>The text shown; line feeds break lines.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>The font's name in the content's Fonts folder ("Inter-Bold").</summary>
    public string Font { get; set; } = FontLibrary.DefaultFont;

    /// <summary>The font size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>Break lines to fit the width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>What happens to lines below the rectangle.</summary>
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Factor on the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>An outline drawn under the glyphs, or null.</summary>
    public TextOutline? Outline { get; set; }

    /// <summary>A shadow drawn under everything, or null.</summary>
    public TextShadow? Shadow { get; set; }

    /// <summary>Labels take no pointers unless asked to: they sit on buttons, which should get the click.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The width of the text's longest line, broken only at line feeds; negative while it cannot be measured.</summary>
    public float PreferredWidth => WorldLayout()?.PreferredWidth ?? -1f;

    /// <summary>The height of every line of the text wrapped at the current width; negative while it cannot be measured.</summary>
    public float PreferredHeight => WorldLayout()?.PreferredHeight ?? -1f;

    /// <summary>The layout of the text in the current rectangle, made with <paramref name="resources"/>; null when no font is found.</summary>
    public TextLayout? Layout(UiResources resources)
    {
        var face = resources.Fonts.Get(Font);
        if (face is null)
        {
            return null;
        }
        var key = (Text, face, FontSize, Rect.Size, Alignment, WordWrap, Overflow, LineSpacing);
        if (_laidOut != key)
        {
            _layout.Layout(Text, new TextStyle(face, FontSize, Rect.Size, Alignment, WordWrap, Overflow, LineSpacing));
            _laidOut = key;
        }
        return _layout;
    }

    /// <summary>A copy lays its own text out: the template's layout would be shared by every copy.</summary>
    protected override void OnCopied()
    {
        _layout = new TextLayout();
        _laidOut = null;
    }

    // Measuring needs the fonts of the world the label is in.

    private TextLayout? WorldLayout() => World is { } world ? Layout(UiWorld.Of(world).Resources) : null;

    /// <inheritdoc />
    protected internal override void Populate(in UiDrawContext context)
    {
        var layout = Layout(context.Resources);
        var fill = DrawColor(context.Alpha);
        if (layout is null || layout.Glyphs.Count == 0 || fill.A <= 0)
        {
            return;
        }
        var face = context.Resources.Fonts.Get(Font)!;
        var pixelScale = context.PixelScale;
        var pixelSize = FontSize * pixelScale;
        var atlas = context.Resources.Atlases.Get(face, pixelSize);
        var origin = Rect.LocalRect.Min;
        if (Shadow is { } shadow)
        {
            var shadowAtlas = Outline is { } o ? context.Resources.Atlases.Get(face, pixelSize, o.Width * pixelScale) : atlas;
            AddGlyphs(context, layout, shadowAtlas, origin + shadow.Offset, Tinted(shadow.Color, fill.A), pixelScale);
        }
        if (Outline is { } outline)
        {
            AddGlyphs(context, layout, context.Resources.Atlases.Get(face, pixelSize, outline.Width * pixelScale), origin, Tinted(outline.Color, fill.A), pixelScale);
        }
        AddGlyphs(context, layout, atlas, origin, fill.ToColor32(), pixelScale);
    }

    private static Color32 Tinted(Color color, float alpha) => color.WithAlpha(color.A * alpha).ToColor32();

    private void AddGlyphs(in UiDrawContext context, TextLayout layout, GlyphAtlas atlas, Vector2 origin, Color32 color, float pixelScale)
    {
        var snap = context.IsAxisAligned;
        var pixelSize = FontSize * pixelScale;
        foreach (var glyph in layout.Glyphs)
        {
            var placed = atlas.Get(glyph.Glyph, pixelSize);
            if (placed.IsEmpty)
            {
                continue;
            }
            var pen = origin + glyph.Origin;
            if (snap)
            {
                // A whole-pixel pen keeps glyphs drawn at their raster size one to one with the screen.
                var screen = Vector2.Transform(pen, context.ToScreen);
                screen = new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y));
                var box = new Scene.Rectangle(screen.X + placed.Left, screen.Y + placed.Top - placed.Height, placed.Width, placed.Height);
                context.DrawList.AddQuad(placed.Page!, Matrix3x2.Identity, box, placed.Uv, color);
            }
            else
            {
                var box = new Scene.Rectangle(
                    pen.X + (placed.Left / pixelScale),
                    pen.Y + ((placed.Top - placed.Height) / pixelScale),
                    placed.Width / pixelScale,
                    placed.Height / pixelScale);
                context.DrawList.AddQuad(placed.Page!, context.ToScreen, box, placed.Uv, color);
            }
        }
    }
}
