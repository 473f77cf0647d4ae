/*
 * Loads text and pictures by address through the addressable loader, from an installed folder
 * alone or with a test server behind it. Loading runs in the background, and a request completes,
 * and calls its callbacks, when Update runs on the loader. The constructor installs one level with
 * a text and a picture; server tests add a served folder and a download cache. All these folders
 * lie inside one temporary folder, which is deleted after each test. Several tests create a second
 * loader over the same cache to see what the first one left on disk.
 */
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Content;

public sealed class AddressableLoaderTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _installed;

    public AddressableLoaderTests()
    {
        _installed = Directory.CreateDirectory(Path.Combine(_temp.Path, "installed")).FullName;
        // The addresses in the tests start with "Assets/", which is not part of the path on disk.
        Write(_installed, "Addressable/MainLevels/m001/info.json", "{\"mode\":1}"u8.ToArray());
        Write(_installed, "Addressable/MainLevels/m001/base1.png", TestPictures.Png(20, 10));
    }

    [Fact]
    public void ResultsArriveThroughTheHandleOnlyWhenTheFrameUpdates()
    {
        using var loader = new AddressableLoader(new LocalContentRoot(_installed));
        var text = loader.LoadText("Assets/Addressable/MainLevels/m001/info.json");
        var picture = loader.LoadTexture("Assets/Addressable/MainLevels/m001/base1.png");
        var calls = new List<string>();
        text.OnCompleted(r => calls.Add(r.Result!));
        // Waits without calling Update, so both results are ready while the handles must still say
        // they are not done.
        SpinUntil(() => loader.ReadyCount == 2);

        Assert.False(text.IsDone);
        loader.Update();

        Assert.True(text.Succeeded);
        Assert.Equal("{\"mode\":1}", text.Result);
        Assert.Equal(["{\"mode\":1}"], calls);
        Assert.True(picture.Succeeded);
        Assert.Equal((20, 10), (picture.Result!.Width, picture.Result.Height));
        // A callback added after the end runs at once.
        picture.OnCompleted(_ => calls.Add("late"));
        Assert.Equal("late", calls[^1]);
    }

    [Theory]
    [InlineData("Assets/Addressable/MainLevels/nope/info.json", "in none of the content roots")]
    [InlineData("Assets/Addressable/../../../etc/passwd", "refused")]
    [InlineData("https://example.com/x.json", "refused")]
    public void AMissingOrRefusedAddressFailsWithAReason(string address, string reason)
    {
        using var log = new LogCapture();
        using var loader = new AddressableLoader(new LocalContentRoot(_installed));
        var request = loader.LoadText(address);
        var completed = 0;
        // Callbacks run on failure too, so a caller waiting for the end is told in both cases.
        request.OnCompleted(_ => completed++);

        LoaderWait.UntilDone(loader, request);

        Assert.False(request.Succeeded);
        Assert.Null(request.Result);
        Assert.Contains(reason, request.Error, StringComparison.Ordinal);
        Assert.Equal(1, completed);
        Assert.True(log.Has(LogLevel.Warning, address));
    }

    [Fact]
    public void ABrokenPictureFailsAndAThrowingCallbackDoesNotStopTheOthers()
    {
        Write(_installed, "Addressable/Collections/s1.jpg", "not a picture"u8.ToArray());
        using var log = new LogCapture();
        using var loader = new AddressableLoader(new LocalContentRoot(_installed));
        // The failed request is asked for first and its callback throws, so the good one proves
        // that Update logs the exception and carries on.
        var broken = loader.LoadTexture("Assets/Addressable/Collections/s1.jpg").OnCompleted(_ => throw new InvalidOperationException("boom"));
        var good = loader.LoadText("Assets/Addressable/MainLevels/m001/info.json");

        LoaderWait.UntilDone(loader, broken);
        LoaderWait.UntilDone(loader, good);

        Assert.Contains("not a picture", broken.Error, StringComparison.Ordinal);
        Assert.True(good.Succeeded);
        Assert.True(log.Has(LogLevel.Error, "boom"));
    }

    [Fact]
    public void AReleasedRequestCallsNothingAndHoldsNoResult()
    {
        using var loader = new AddressableLoader(new LocalContentRoot(_installed));
        var request = loader.LoadTexture("Assets/Addressable/MainLevels/m001/base1.png");
        var called = false;
        request.OnCompleted(_ => called = true);
        request.Release();
        // The counts meet when the released load has finished or has been dropped. Either way, the
        // Update that follows has nothing left to wait for and must not run the callback.
        SpinUntil(() => loader.PendingCount == loader.ReadyCount);
        loader.Update();

        Assert.True(request.IsDone);
        Assert.True(request.IsReleased);
        Assert.Null(request.Result);
        Assert.False(called);

        var done = loader.LoadTexture("Assets/Addressable/MainLevels/m001/base1.png");
        LoaderWait.UntilDone(loader, done);
        var texture = done.Result!;
        // 20 × 10 pixels at 4 bytes each are 800 bytes, which shows that the pixels were there
        // before the release.
        Assert.Equal(20 * 10 * 4, texture.Pixels.Length);
        done.Release();
        Assert.Null(done.Result);
        // A release drops the result but does not rewrite the outcome, so Succeeded can be true
        // while Result is null. Callers must not take one as proof of the other.
        Assert.True(done.Succeeded);
        // Its pixels are freed: whoever still holds the texture sees none rather than freed memory.
        Assert.True(texture.IsDisposed);
        Assert.Equal(0, texture.Pixels.Length);
        Assert.Equal(20, texture.Width);
    }

    [Fact]
    public void TheServerIsAskedOnlyForWhatTheInstalledFolderLacksAndItsFilesStayCachedWhenItStops()
    {
        var served = Directory.CreateDirectory(Path.Combine(_temp.Path, "served")).FullName;
        // The served text differs from the installed one, so the result shows which root answered.
        Write(served, "Addressable/MainLevels/m001/info.json", "{\"server\":true}"u8.ToArray());
        // The space in the name has to survive the trip through a URL and back to a file name.
        Write(served, "Addressable/Journey/j 1.png", TestPictures.Png(16, 16));
        using var server = new TestContentServer(served);

        using (var loader = Loader(server))
        {
            var local = loader.LoadText("Assets/Addressable/MainLevels/m001/info.json");
            var remote = loader.LoadSprite("Assets/Addressable/Journey/j 1.png");
            LoaderWait.UntilDone(loader, local);
            LoaderWait.UntilDone(loader, remote);

            Assert.Equal("{\"mode\":1}", local.Result);
            Assert.Equal(0, server.RequestsFor("Addressable/MainLevels/m001/info.json"));
            Assert.True(remote.Succeeded, remote.Error);
            Assert.Equal(16, remote.Result!.Texture.Width);
            Assert.Equal(1, server.RequestsFor("Addressable/Journey/j 1.png"));
        }
        server.Stop();

        // A new loader has no results in memory, so with the server stopped the picture can come
        // only from the cache folder that both loaders share.
        using var offline = Loader(server);
        var again = offline.LoadTexture("Assets/Addressable/Journey/j 1.png");
        LoaderWait.UntilDone(offline, again);
        Assert.True(again.Succeeded, again.Error);
        Assert.Equal(16, again.Result!.Height);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("scribbled")]
    [InlineData("deleted")]
    public void ADamagedCachedFileIsFetchedAgain(string damage)
    {
        var served = Directory.CreateDirectory(Path.Combine(_temp.Path, "served")).FullName;
        var picture = TestPictures.Png(32, 32);
        Write(served, "Addressable/Journey/j2.png", picture);
        using var server = new TestContentServer(served);
        using (var first = Loader(server))
        {
            LoaderWait.UntilDone(first, first.LoadTexture("Assets/Addressable/Journey/j2.png"));
        }
        // The file is searched for by name, so the test does not depend on how the cache arranges
        // its folders.
        var cached = Directory.GetFiles(CacheFolder, "j2.png", SearchOption.AllDirectories).Single();
        Assert.Equal(picture, File.ReadAllBytes(cached));
        switch (damage)
        {
            case "cut short": File.WriteAllBytes(cached, picture[..100]); break;
            // Inverting one byte in the middle keeps the length the same, so checking the size
            // alone would not notice this damage.
            case "scribbled": File.WriteAllBytes(cached, [.. picture.Select((b, i) => i == picture.Length / 2 ? (byte)~b : b)]); break;
            default: File.Delete(cached); break;
        }
        using var log = new LogCapture();

        using var loader = Loader(server);
        var request = loader.LoadTexture("Assets/Addressable/Journey/j2.png");
        LoaderWait.UntilDone(loader, request);

        Assert.True(request.Succeeded, request.Error);
        // One request is the first download and the other replaces the damaged copy. Without the
        // second, the loader would have used the bad file.
        Assert.Equal(2, server.RequestsFor("Addressable/Journey/j2.png"));
        Assert.Equal(picture, File.ReadAllBytes(cached));
        Assert.True(log.Has(LogLevel.Warning, "\"Addressable/Journey/j2.png\""));
    }

    [Fact]
    public void ASlowServerFailsTheRequestWithinTheDeadline()
    {
        var served = Directory.CreateDirectory(Path.Combine(_temp.Path, "served")).FullName;
        Write(served, "Addressable/Journey/slow.png", TestPictures.Png(8, 8));
        // The server waits 30 s against a deadline of 300 ms, so the request can only end in time
        // if the loader gives up by itself.
        using var server = new TestContentServer(served) { Delay = TimeSpan.FromSeconds(30) };
        using var loader = Loader(server, TimeSpan.FromMilliseconds(300));

        var request = loader.LoadTexture("Assets/Addressable/Journey/slow.png");
        LoaderWait.UntilDone(loader, request);

        Assert.Contains("within 0.3 s", request.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("html instead of a picture", "unusable")]
    [InlineData("a server error", "answered 500")]
    [InlineData("a declared size over the cap", "more than 4096 bytes")]
    [InlineData("an endless body", "more than 4096 bytes")]
    [InlineData("a body cut short", "could not deliver")]
    public void AGarbageAnswerIsRefusedAndNotCached(string answer, string reason)
    {
        var served = Directory.CreateDirectory(Path.Combine(_temp.Path, "served")).FullName;
        Write(served, "Addressable/Journey/j3.png", TestPictures.Png(8, 8));
        using var server = new TestContentServer(served)
        {
            Answer = async response =>
            {
                switch (answer)
                {
                    case "html instead of a picture":
                        // The status is still a success here, so the answer has to be turned down
                        // for its content.
                        await response.OutputStream.WriteAsync("<html>Welcome to the hotel wifi</html>"u8.ToArray());
                        break;
                    case "a server error":
                        response.StatusCode = 500;
                        break;
                    case "a declared size over the cap":
                        // Only 100 bytes follow this header, so the error about 4096 bytes must
                        // come from the declared length and not from counting what arrived.
                        response.ContentLength64 = 1_000_000;
                        await response.OutputStream.WriteAsync(new byte[100]);
                        response.Abort();
                        break;
                    case "an endless body":
                        // A chunked answer declares no length, so the cap must be applied while
                        // reading. The fifth write brings the total to 5000 bytes and crosses it.
                        response.SendChunked = true;
                        for (var i = 0; i < 100; i++)
                        {
                            await response.OutputStream.WriteAsync(new byte[1000]);
                        }
                        break;
                    default:
                        // 3000 bytes is below the cap, so the failure comes from the connection
                        // ending after 100 of them.
                        response.ContentLength64 = 3000;
                        await response.OutputStream.WriteAsync(new byte[100]);
                        response.Abort();
                        break;
                }
            },
        };
        using (var loader = Loader(server, maxBytes: 4096))
        {
            var request = loader.LoadTexture("Assets/Addressable/Journey/j3.png");
            LoaderWait.UntilDone(loader, request);
            Assert.Contains(reason, request.Error, StringComparison.Ordinal);
        }

        // With no special answer set, the server delivers the real file again. The new loader
        // shares the cache, so garbage kept from the first try could be found here in place of the
        // picture.
        server.Answer = null;
        using var healed = Loader(server, maxBytes: 4096);
        var retry = healed.LoadTexture("Assets/Addressable/Journey/j3.png");
        LoaderWait.UntilDone(healed, retry);
        Assert.True(retry.Succeeded, retry.Error);
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Every loader a test makes through Loader uses this one folder, which is what lets a second
    /// loader find the files of the first.
    /// </summary>
    private string CacheFolder => Path.Combine(_temp.Path, "cache");

    /// <summary>
    /// The installed folder is passed as the local root and the server as the remote one, which is
    /// asked only when the local root lacks the file. A test lowers the deadline or the size cap to
    /// reach a limit quickly.
    /// </summary>
    private AddressableLoader Loader(TestContentServer server, TimeSpan? deadline = null, long maxBytes = ContentLimits.MaxFileBytes) =>
        new(new LocalContentRoot(_installed), new HttpContentRoot(server.BaseAddress, CacheFolder, deadline, maxBytes));

    private static void SpinUntil(Func<bool> condition)
    {
        // A load that never finishes becomes a failed test after 10 s instead of a run that hangs.
        if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10)))
        {
            throw new TimeoutException("the loader's work did not finish");
        }
    }

    private static void Write(string root, string relative, byte[] data)
    {
        var file = Path.Combine(root, relative);
        // The parent folders must exist before the write. The relative path is expected to name a
        // folder as well as a file, and an existing file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data);
    }
}
