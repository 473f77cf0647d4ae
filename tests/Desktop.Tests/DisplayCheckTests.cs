using DoubleTake.Engine.Desktop;

namespace DoubleTake.Desktop.Tests;

public class DisplayCheckTests
{
    // A display number no server listens on, a name Xlib cannot parse, and no name at all: the window would
    // crash on each, so the check must say no.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":987")]
    [InlineData("not a display")]
    public void UnreachableDisplaysAreRefused(string? display) =>
        Assert.False(DisplayCheck.IsX11DisplayReachable(display));

    // Display 0 listens on a socket file, displays 1 and 11 only in the abstract namespace; display 2's socket is
    // a connection, not a listener (a server gone, a client left); displays 3 and 10 have no socket at all.
    [Theory]
    [InlineData("0", true)]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("3", false)]
    [InlineData("10", false)]
    [InlineData("11", true)]
    public void OnlyAListeningX11SocketCountsAsAServer(string number, bool listening)
    {
        const string table = """
            Num       RefCount Protocol Flags    Type St Inode Path
            00000000bc8f9f82: 00000002 00000000 00010000 0001 01  2490 /run/x11/.X11-unix/X0
            00000000e9291793: 00000002 00000000 00010000 0001 01  2491 @/run/x11/.X11-unix/X1
            000000007c45ea83: 00000003 00000000 00000000 0001 03  3120 /run/x11/.X11-unix/X2
            00000000c5a12f6d: 00000003 00000000 00000000 0001 03  3121
            00000000a5a12f6f: 00000002 00000000 00010000 0001 01  3123 @/run/x11/.X11-unix/X11
            00000000d5a12f6e: 00000002 00000000 00010000 0001 01  3122 /run/user/1000/bus
            """;
        Assert.Equal(listening, DisplayCheck.IsListening(table, number));
    }

    [SkippableFact]
    public void TheDisplayOfThisSessionIsReachable()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(string.IsNullOrEmpty(display), "No DISPLAY in this session.");
        Assert.True(DisplayCheck.IsX11DisplayReachable(display));
    }
}
