using System.Diagnostics;

namespace DoubleTake.Game.Tests.Framework.Net;

/// <summary>
/// The vsftpd server of the FTP tests: the one CI started (named by DOUBLETAKE_FTP_HOST and DOUBLETAKE_FTP_ROOT),
/// else one this fixture starts on a free loopback port and stops at the end. Without vsftpd the tests skip, with the
/// reason; where CI promised a server (DOUBLETAKE_REQUIRE_FTP=1) they fail instead.
/// </summary>
public sealed class FtpServer : IDisposable
{
    private readonly Process? _own;
    private readonly string? _ownFolder;

    public FtpServer()
    {
        var host = Environment.GetEnvironmentVariable("DOUBLETAKE_FTP_HOST");
        var root = Environment.GetEnvironmentVariable("DOUBLETAKE_FTP_ROOT");
        if (!string.IsNullOrEmpty(host) && !string.IsNullOrEmpty(root))
        {
            (Host, Root) = (host, root);
            return;
        }
        _ownFolder = Path.Combine(Path.GetTempPath(), "doubletake-ftp-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_ownFolder);
        var start = Process.Start(new ProcessStartInfo("bash", [Path.Combine(AppContext.BaseDirectory, "start-vsftpd.sh"), _ownFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = start.StandardOutput.ReadToEnd();
        var errors = start.StandardError.ReadToEnd();
        start.WaitForExit();
        if (start.ExitCode != 0)
        {
            Unavailable = errors.Trim();
            return;
        }
        var parts = output.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        _own = Process.GetProcessById(int.Parse(parts[1]));
        (Host, Root) = ($"127.0.0.1:{parts[0]}", Path.Combine(_ownFolder, "root"));
    }

    /// <summary>The server as "host:port".</summary>
    public string Host { get; } = "";

    /// <summary>The folder the server serves; uploads land in its "incoming" folder.</summary>
    public string Root { get; } = "";

    /// <summary>Why there is no server, when there is none.</summary>
    public string? Unavailable { get; }

    /// <summary>Skips the calling test when there is no server, or fails it where one was promised.</summary>
    public void Require()
    {
        if (Unavailable is null)
        {
            return;
        }
        if (Environment.GetEnvironmentVariable("DOUBLETAKE_REQUIRE_FTP") == "1")
        {
            Assert.Fail("An FTP server was promised (DOUBLETAKE_REQUIRE_FTP=1) but none could be used: " + Unavailable);
        }
        Skip.If(true, "No FTP server (install Debian's vsftpd): " + Unavailable);
    }

    public void Dispose()
    {
        if (_own is { HasExited: false })
        {
            _own.Kill();
            _own.WaitForExit(5000);
        }
        if (_ownFolder is not null)
        {
            Directory.Delete(_ownFolder, recursive: true);
        }
    }
}
