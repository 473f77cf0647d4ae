/*
 * Counts what a real DesktopHost sends to the GPU and how many textures it holds while labels and
 * pictures change. Each test calls Open first, which creates the host and a canvas, then adds
 * objects, runs some frames to settle the uploads, and compares the host's counters before and
 * after a change. The host draws with the shared UiResources, so Dispose closes the host before
 * them.
 */
using System.Numerics;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Desktop;
using DoubleTake.Engine.Rendering;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.UI;
using DoubleTake.Engine.UI.Fonts;
using SkiaSharp;

namespace DoubleTake.Desktop.Tests;

public sealed class TextureUploadWindowTests : IDisposable
{
    private readonly UiResources _resources = new(new FontLibrary(Path.Combine(AppContext.BaseDirectory, "content", "Fonts")));
    /// <summary>
    /// Stays null when the display check in Open ends the test, which is why Dispose tests for it.
    /// </summary>
    private DesktopHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        _resources.Dispose();
    }

    [SkippableFact]
    public void A_glyph_added_to_an_atlas_page_uploads_only_the_rows_it_changed()
    {
        var (host, canvas) = Open();
        var label = Box(canvas, "Text", new Vector2(400, 100)).AddComponent<Label>();
        label.Text = "A";
        // The page with "A" must be uploaded before the counter is read, or its bytes would count
        // towards the change below.
        host.Run(frames: 2);
        var page = Assert.Single(_resources.Atlases.Get(_resources.Fonts.Get(label.Font)!, 1).Pages);
        var before = host.UploadedBytes;
        // Taken before the text changes, so that ChangedRowsSince reports just the rows touched by
        // the new "W".
        var version = page.Version;

        label.Text = "AW";
        host.Run(frames: 2);

        var rows = page.ChangedRowsSince(version)!.Value;
        Assert.InRange(rows.Count, 1, 60);
        // Changed rows are sent at full page width with 4 bytes a pixel: 40 rows would cost 40 *
        // Side * 4 bytes.
        Assert.Equal(rows.Count * GlyphPage.Side * 4, host.UploadedBytes - before);
    }

    [SkippableFact]
    public void A_texture_drawn_every_frame_is_never_unloaded_one_hidden_for_long_is_not_uploaded_again_and_a_released_one_goes()
    {
        var (host, canvas) = Open();
        var always = Picture(canvas, "Always", Decoded(), -300);
        var sometimes = Picture(canvas, "Sometimes", PixelTexture.Solid(64, 64, new Color32(255, 128, 0, 255)), 300);
        host.Run(frames: 2);
        var uploaded = host.UploadedBytes;
        var textures = host.TextureCount;
        var picture = (DecodedTexture)always.GetComponent<RawImage>()!.Texture!;
        Assert.True(picture.Pixels.IsEmpty); // the GPU holds the picture now, not the decoded copy as well

        sometimes.SetActive(false);
        host.Run(frames: 1500);
        sometimes.SetActive(true);
        host.Run(frames: 2);
        // Equal bytes show that the hidden texture was not sent again, and an equal count that
        // neither texture was dropped.
        Assert.Equal((uploaded, textures), (host.UploadedBytes, host.TextureCount));

        always.SetActive(false);
        // Hidden first, so that no frame draws the picture after its release; the count then falls
        // by one while the other texture stays.
        picture.Dispose();
        host.Run(frames: 300);
        Assert.Equal(textures - 1, host.TextureCount);
    }

    private (DesktopHost Host, SceneObject Canvas) Open()
    {
        DisplayRequired.Check();
        _host = new DesktopHost(new WindowOptions(270, 480, Hidden: true, Uncapped: true), _resources);
        var canvas = _host.Loop.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return (_host, canvas);
    }

    private static SceneObject Box(SceneObject canvas, string name, Vector2 size)
    {
        var box = new SceneObject(name, canvas);
        box.Rect.SizeDelta = size;
        return box;
    }

    private static SceneObject Picture(SceneObject canvas, string name, ITexture texture, float x)
    {
        var box = Box(canvas, name, new Vector2(200, 200));
        box.Rect.AnchoredPosition = new Vector2(x, 0);
        box.AddComponent<RawImage>().Texture = texture;
        return box;
    }

    /// <summary>
    /// A real PNG goes through ImageDecoder, because the test needs a DecodedTexture, whose pixel
    /// copy can be emptied after the upload.
    /// </summary>
    private static DecodedTexture Decoded()
    {
        using var bitmap = new SKBitmap(48, 32);
        bitmap.Erase(SKColors.SeaGreen);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return ImageDecoder.Decode(png.ToArray(), "picture.png");
    }
}
