/*
 * Checks how the platform layer judges network reachability and opens external links. The network
 * tests feed made-up interface facts to SystemNetworkMonitor through a delegate, so results do not
 * depend on the machine, apart from one plain call on the real one. The link tests use a recording
 * launcher to see which addresses get through, and LogCapture to see the warning for those that do
 * not. The last test runs the real launcher against a small shell script.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Runtime.Versioning;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Platform;

public class NetworkAndLinksTests
{
    /// <summary>
    /// Link-local addresses do not count as a connection, so an interface that is up without a
    /// lease is unreachable. A status of Unknown still counts when the address is usable. With both
    /// mobile data and wifi, the local network wins.
    /// </summary>
    private static readonly Dictionary<string, (NetworkInterfaceFacts[] Interfaces, NetworkReachability Expected)> Networks = new()
    {
        ["no interfaces"] = ([], NetworkReachability.NotReachable),
        ["loopback only"] = ([Facts(NetworkInterfaceType.Loopback, OperationalStatus.Up, "127.0.0.1", "::1")], NetworkReachability.NotReachable),
        ["cable unplugged"] = ([Facts(NetworkInterfaceType.Ethernet, OperationalStatus.Down, "192.0.2.10")], NetworkReachability.NotReachable),
        ["up without a lease"] = ([Facts(NetworkInterfaceType.Ethernet, OperationalStatus.Up, "169.254.3.4", "fe80::1")], NetworkReachability.NotReachable),
        ["ethernet"] = ([Facts(NetworkInterfaceType.Ethernet, OperationalStatus.Up, "192.0.2.10")], NetworkReachability.ViaLocalArea),
        ["wifi reported as unknown"] = ([Facts(NetworkInterfaceType.Wireless80211, OperationalStatus.Unknown, "2001:db8::5")], NetworkReachability.ViaLocalArea),
        ["mobile data"] = ([Facts(NetworkInterfaceType.Wwanpp, OperationalStatus.Up, "198.51.100.7")], NetworkReachability.ViaCarrierData),
        ["mobile data and wifi"] = ([Facts(NetworkInterfaceType.Wwanpp, OperationalStatus.Up, "198.51.100.7"), Facts(NetworkInterfaceType.Wireless80211, OperationalStatus.Up, "192.0.2.3")], NetworkReachability.ViaLocalArea),
    };

    /// <summary>
    /// Just the names are passed as theory data, and the test looks up the facts by name, so a
    /// failing case is reported under a readable name.
    /// </summary>
    public static TheoryData<string> Situations => [.. Networks.Keys];

    [Theory]
    [MemberData(nameof(Situations))]
    public void ReachabilityFollowsTheInterfaces(string situation)
    {
        var (interfaces, expected) = Networks[situation];
        Assert.Equal(expected, new SystemNetworkMonitor(() => interfaces).Reachability);
    }

    [Fact]
    public void AForcedStateWinsUntilItIsLifted()
    {
        var monitor = new SystemNetworkMonitor(() => [Facts(NetworkInterfaceType.Ethernet, OperationalStatus.Up, "192.0.2.10")]);
        // The forced state hides the working ethernet interface, and passing null returns the
        // answer to the interfaces.
        monitor.Force(NetworkReachability.NotReachable);
        Assert.Equal(NetworkReachability.NotReachable, monitor.Reachability);
        monitor.Force(null);
        Assert.Equal(NetworkReachability.ViaLocalArea, monitor.Reachability);
        // The real machine answers without throwing, whatever it has.
        Assert.True(Enum.IsDefined(new SystemNetworkMonitor().Reachability));
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.doubletake")]
    [InlineData("http://example.com/privacy")]
    [InlineData("mailto:support@example.com?subject=Hello%20there&body=Line%201")]
    public void WebAndMailAddressesAreOpened(string address)
    {
        var launcher = new RecordingUrlLauncher();
        Assert.True(new ExternalLinks(launcher).Open(address));
        // Comparing against a Uri built from the same text shows that query and escapes such as
        // %20 reach the launcher unchanged.
        Assert.Equal(new Uri(address), Assert.Single(launcher.Opened));
    }

    /// <summary>
    /// Refusals come in two kinds. A well-formed address with another scheme is refused by naming
    /// that scheme, and on Unix a rooted path such as /usr/bin/xterm parses as a file address. Text
    /// without a scheme or host, empty text and null are not valid addresses at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "\"file\"")]
    [InlineData("javascript:alert(1)", "\"javascript\"")]
    [InlineData("steam://run/1", "\"steam\"")]
    [InlineData("/usr/bin/xterm", "\"file\"")]
    [InlineData("--help", "not a valid")]
    [InlineData("example.com", "not a valid")]
    [InlineData("", "not a valid")]
    [InlineData(null, "not a valid")]
    [InlineData("http:///nohost", "not a valid")]
    public void AnyOtherAddressIsRefusedWithAWarning(string? address, string reason)
    {
        var launcher = new RecordingUrlLauncher();
        // Attached before Open is called, since a warning logged earlier would be missed.
        using var log = new LogCapture();

        Assert.False(new ExternalLinks(launcher).Open(address));
        Assert.Empty(launcher.Opened);
        // Other tests may log at the same time, so the test looks for its own reason and does not
        // count lines.
        Assert.True(log.Has(LogLevel.Warning, reason));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_address_the_desktop_cannot_open_is_reported(bool fails)
    {
        var links = new ExternalLinks(new RecordingUrlLauncher { Fails = fails });
        var failed = new List<Uri>();
        links.LaunchFailed += failed.Add;

        // Open answers true even when the launch fails: it says that the address was accepted, and
        // the failure comes separately through LaunchFailed.
        Assert.True(links.Open("mailto:support@example.com"));

        // Nothing is awaited here, so the event has to be raised before Open returns when the
        // launcher has already finished.
        Assert.Equal(fails ? [new Uri("mailto:support@example.com")] : [], failed);
    }

    /// <summary>
    /// The verdict is the exit code: 0 means opened, and 3 with a message on the error stream means
    /// not opened.
    /// </summary>
    [Theory]
    [InlineData("exit 0", true)]
    [InlineData("echo 'xdg-open: no method available for opening it' >&2; exit 3", false)]
    [UnsupportedOSPlatform("windows")] // a shell script stands in for xdg-open
    public async Task The_desktop_launcher_reads_the_openers_verdict(string script, bool opened)
    {
        var folder = Directory.CreateTempSubdirectory("dt-opener-");
        try
        {
            var opener = Path.Combine(folder.FullName, "opener");
            File.WriteAllText(opener, "#!/bin/sh\n" + script + "\n");
            // A newly written file has no execute permission, and without it the script could not
            // be started.
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

            Assert.Equal(opened, await new DesktopUrlLauncher(opener).Launch(new Uri("https://example.com/privacy")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// IPAddress.Parse throws on malformed text, so a mistyped address in the table fails the tests
    /// and is not passed over as an interface without addresses.
    /// </summary>
    private static NetworkInterfaceFacts Facts(NetworkInterfaceType type, OperationalStatus status, params string[] addresses) =>
        new(type, status, [.. addresses.Select(IPAddress.Parse)]);
}
