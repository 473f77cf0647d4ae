/*
 * Checks the FTP downloader and uploader, from whole files to failed logins and refused addresses.
 * One FtpServer is shared by the tests of this class, while each test has its own headless host. A
 * transfer reports through a callback as frames are stepped, so a test starts it, runs StepUntil
 * and then looks at the result. Tests that need the server call Require first, which ends them
 * with a reason when there is none.
 */
using DoubleTake.Engine.Hosting;
using Korrin.Core.Net;

namespace DoubleTake.Game.Tests.Framework.Net;

public sealed class FtpTransferTests : IClassFixture<FtpServer>
{
    private const string User = "anonymous";
    private const string Password = "tests@double-take";

    private readonly FtpServer _server;
    private readonly HeadlessHost _host = new();

    public FtpTransferTests(FtpServer server) => _server = server;

    /// <summary>
    /// Sleeps a little between frames, because a transfer needs real time and not just many frames.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(40);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            _host.Step();
        }
        Assert.True(done(), "the transfer did not finish within 40 s");
    }

    private (string Name, Exception? Error, byte[]? Data)? Download(string path, string user = User, string password = Password, string? host = null)
    {
        (string, Exception?, byte[]?)? result = null;
        // The result stays null until the callback sets it, so a failed transfer, which sets an
        // error and no data, still ends the wait.
        FtpDownloader.Create("level", host ?? _server.Host, path, user, password, (name, ex, data) => result = (name, ex, data));
        StepUntil(() => result is not null);
        return result;
    }

    [SkippableFact]
    public void A_file_is_fetched_whole_and_its_object_is_gone_after_the_callback()
    {
        _server.Require();
        // The length is 120 blocks of 1024 bytes and 577 more, so losing a last, partly filled
        // block would show. The fixed seed gives the same bytes in each run.
        var bytes = new byte[123_457];
        new Random(5).NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(_server.Root, "package.bin"), bytes);

        var result = Download("/package.bin")!.Value;

        Assert.Equal("level", result.Name);
        Assert.Null(result.Error);
        Assert.Equal(bytes, result.Data);
        _host.Step();
        Assert.Null(_host.World.FindObjectOfType<FtpDownloader>(includeInactive: true));
    }

    [SkippableFact]
    public void A_zero_length_file_gives_an_empty_array_and_no_failure()
    {
        _server.Require();
        File.WriteAllBytes(Path.Combine(_server.Root, "empty.bin"), []);
        var result = Download("/empty.bin")!.Value;
        Assert.Null(result.Error);
        // Empty data means success with nothing in the file; null data is kept for failures.
        Assert.Empty(result.Data!);
    }

    [SkippableFact]
    public void A_missing_file_fails_the_size_request_with_no_data()
    {
        _server.Require();
        var result = Download("/no-such-file.bin")!.Value;
        Assert.IsType<System.Net.WebException>(result.Error);
        Assert.Null(result.Data);
    }

    [SkippableFact]
    public void A_wrong_login_fails_cleanly()
    {
        _server.Require();
        // The file exists, so the failure comes from the login and not from a missing file.
        File.WriteAllBytes(Path.Combine(_server.Root, "private.bin"), [1, 2, 3]);
        var result = Download("/private.bin", user: "someone", password: "wrong")!.Value;
        Assert.NotNull(result.Error);
        Assert.Null(result.Data);
    }

    [SkippableFact]
    public void An_upload_lands_byte_for_byte()
    {
        _server.Require();
        // One byte more than ten blocks of 4096, so a dropped last byte would show.
        var bytes = new byte[40_961];
        new Random(9).NextBytes(bytes);
        var name = $"upload-{Guid.NewGuid():N}.bin";
        // Starts out as an error, so the null check below passes only if the callback really
        // delivered null.
        Exception? error = new InvalidOperationException("no callback yet");
        var called = false;

        FtpUploader.Create(bytes, _server.Host, "/incoming/" + name, User, Password, ex => (error, called) = (ex, true));
        StepUntil(() => called);

        Assert.Null(error);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_server.Root, "incoming", name)));
        _host.Step();
        Assert.Null(_host.World.FindObjectOfType<FtpUploader>(includeInactive: true));
    }

    [Theory]
    [InlineData("127.0.0.1", "@elsewhere.example/file")]
    [InlineData("127.0.0.1", "file-without-slash")]
    [InlineData("user:pw@127.0.0.1", "/file")]
    [InlineData("127.0.0.1/../x", "/file")]
    public void An_address_that_would_take_the_login_to_another_server_is_refused_before_connecting(string host, string path)
    {
        // Needs no server, as the address is refused before any connection. A path that begins
        // with "@", for example, would turn the host in front of it into a user name and send the
        // login elsewhere.
        var result = Download(path, host: host)!.Value;
        Assert.IsType<ArgumentException>(result.Error);
        Assert.Null(result.Data);
    }
}
