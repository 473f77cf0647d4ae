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

    [SkippableFact]
    public void TheDisplayOfThisSessionIsReachable()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Skip.If(string.IsNullOrEmpty(display), "No DISPLAY in this session.");
        Assert.True(DisplayCheck.IsX11DisplayReachable(display));
    }
}
