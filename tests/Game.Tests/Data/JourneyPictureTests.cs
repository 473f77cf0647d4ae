/*
 * Loads journey pictures from a temporary content folder through the world's routines. The test
 * writes one small PNG, starts one routine for it and one for a name that has no file, and steps
 * frames until both callbacks have stored a result.
 */
using DoubleTake.Engine.Rendering;
using SkiaSharp;

namespace DoubleTake.Game.Tests.Data;

public sealed class JourneyPictureTests : IDisposable
{
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("journey-");

    public void Dispose() => _content.Delete(recursive: true);

    [Fact]
    public void A_journey_picture_arrives_through_the_routine_and_a_missing_one_as_none()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_content.FullName, "Addressable", "Journey"));
        // Width and height differ, so a swap of the two would be noticed. The using blocks close
        // the file before it is loaded.
        using (var bitmap = new SKBitmap(6, 4))
        using (var file = File.Create(Path.Combine(folder.FullName, "journey_01.png")))
        {
            bitmap.Erase(SKColors.Orange);
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        var fixture = new DataCenterFixture(new DateTime(2024, 3, 9, 10, 0, 0), _content.FullName);
        var center = fixture.Start();
        // A missing key means that the callback has not run yet, while a null value means that it
        // ran without a picture.
        var results = new Dictionary<string, ITexture?>();

        fixture.Host.World.StartRoutine(center.LoadJourneyPicture("journey_01", t => results["journey_01"] = t));
        fixture.Host.World.StartRoutine(center.LoadJourneyPicture("journey_99", t => results["journey_99"] = t));
        // The loader reads and decodes on worker threads, so frames must also pass in real time.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Uses real time, not the fixture's clock. If a callback never comes, the loop ends after
        // ten seconds and the lookups below fail the test instead of letting it hang.
        while (results.Count < 2 && DateTime.UtcNow < deadline)
        {
            fixture.Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal((6, 4), (results["journey_01"]!.Width, results["journey_01"]!.Height));
        Assert.Null(results["journey_99"]);
    }
}
