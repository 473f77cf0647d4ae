using DoubleTake.Engine.Content;
using DoubleTake.Engine.Rendering;

namespace DoubleTake.Engine.Tests.Content;

public class ImageDecoderTests
{
    [Fact]
    public void APngDecodesToStraightRgbaRowsFromTheTop()
    {
        var texture = ImageDecoder.Decode(TestPictures.Png(40, 30), "test.png");

        Assert.Equal((40, 30, TextureAlpha.Straight), (texture.Width, texture.Height, texture.Alpha));
        foreach (var (x, y) in new[] { (0, 0), (39, 0), (0, 29), (17, 23), (39, 29) })
        {
            var i = ((y * 40) + x) * 4;
            var expected = TestPictures.Expected(x, y);
            Assert.Equal(new[] { expected.Red, expected.Green, expected.Blue, expected.Alpha }, texture.Pixels.Slice(i, 4).ToArray());
        }
    }

    [Fact]
    public void AJpegDecodesOpaque()
    {
        var texture = ImageDecoder.Decode(TestPictures.Jpeg(64, 48), "test.jpg");

        Assert.Equal((64, 48, TextureAlpha.Opaque), (texture.Width, texture.Height, texture.Alpha));
        Assert.Equal(255, texture.Pixels[3]);
        Assert.InRange(texture.Pixels[0], 190, 210);
    }

    [Theory]
    [InlineData(100_000, 100_000)]
    [InlineData(8193, 1)]
    [InlineData(1, 8193)]
    [InlineData(4097, 4097)]
    public void AnOversizedPictureIsRefusedFromItsHeaderAlone(int width, int height)
    {
        var header = TestPictures.PngHeader(width, height);
        ImageDecoder.Decode(TestPictures.Png(2, 2), "warm-up.png");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<ContentException>(() => ImageDecoder.Decode(header, "huge.png"));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains("too large", refusal.Message, StringComparison.Ordinal);
        Assert.Contains($"{width} × {height}", refusal.Message, StringComparison.Ordinal);
        // The managed side allocated nothing like a pixel buffer (100000² × 4 bytes would be 40 GB).
        Assert.True(allocated < 64 * 1024, $"{allocated} bytes allocated");
    }

    [Fact]
    public void TheLargestAllowedSizePassesTheCheck()
    {
        // 4096 × 4096 is exactly 64 MB decoded: allowed, so this fails later, on the missing pixel data.
        var refusal = Assert.Throws<ContentException>(() => ImageDecoder.Decode(TestPictures.PngHeader(4096, 4096), "big.png"));
        Assert.DoesNotContain("too large", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("html")]
    public void BrokenDataIsRefused(string kind)
    {
        var png = TestPictures.Png(64, 64);
        byte[] data = kind switch
        {
            "garbage" => [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 91))],
            "empty" => [],
            "cut short" => png[..(png.Length / 2)],
            _ => "<html><body>Not found</body></html>"u8.ToArray(),
        };
        var refusal = Assert.Throws<ContentException>(() => ImageDecoder.Decode(data, "broken.png"));
        Assert.Contains("\"broken.png\"", refusal.Message, StringComparison.Ordinal);
    }
}
