using DoubleTake.Engine.Content;

namespace DoubleTake.Engine.Tests.Content;

public class ContentPathTests
{
    [Theory]
    [InlineData("Assets/Addressable/MainLevels/m001/info.json", "Addressable/MainLevels/m001/info.json")]
    [InlineData("Assets/Addressable/Journey/j 1.png", "Addressable/Journey/j 1.png")]
    [InlineData("Addressable/Collections/s001.jpg", "Addressable/Collections/s001.jpg")]
    [InlineData("Assets/Addressable/..data/…/x", "Addressable/..data/…/x")]
    public void AnAddressMapsToAPathUnderTheRoot(string address, string expected)
    {
        Assert.True(ContentPath.TryFromAddress(address, out var path, out _));
        Assert.Equal(expected, path.Value);
    }

    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("Assets/", "empty")]
    [InlineData("Assets/Addressable/../../etc/passwd", "leaves its root")]
    [InlineData("..", "leaves its root")]
    [InlineData("Assets//etc/passwd", "rooted")]
    [InlineData("/etc/passwd", "rooted")]
    [InlineData("C:/Windows/win.ini", "scheme or a drive")]
    [InlineData("file:///etc/passwd", "scheme or a drive")]
    [InlineData("http://evil.example/x.png", "scheme or a drive")]
    [InlineData("Addressable\\..\\x", "backslash")]
    [InlineData("Addressable/./x", "\".\" segment")]
    [InlineData("Addressable//x", "empty or")]
    [InlineData("Addressable/x/", "empty or")]
    [InlineData("Addressable/x\0.png", "control character")]
    public void AnAddressThatCouldLeaveItsRootIsRefused(string? address, string reason)
    {
        Assert.False(ContentPath.TryFromAddress(address, out _, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }
}
