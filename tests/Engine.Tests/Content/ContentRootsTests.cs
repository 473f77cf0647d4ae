using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Content;

public class ContentRootsTests
{
    [Theory]
    [InlineData("", null, null)]
    [InlineData("https://cdn.example.com/double-take", null, "https://cdn.example.com/double-take/")]
    [InlineData("https://cdn.example.com/a/", "http://127.0.0.1:8080/b", "http://127.0.0.1:8080/b/")]
    [InlineData("", "  ", null)]
    public void TheServerComesFromTheSettingsUnlessTheEnvironmentNamesOne(string setting, string? variable, string? expected)
    {
        using var content = ContentWith($"{{ \"server\": \"{setting}\" }}");
        using var cache = new TempFolder();

        var roots = ContentRoots.Create(content.Path, cache.Path, name => name == ContentRoots.ServerVariable ? variable : null);

        Assert.IsType<LocalContentRoot>(roots[0]);
        Assert.Equal(expected, roots.Skip(1).Cast<HttpContentRoot>().SingleOrDefault()?.Description);
    }

    [Theory]
    [InlineData("{ \"server\": \"ftp://files.example.com/\" }")]
    [InlineData("{ \"server\": \"https://user:secret@cdn.example.com/\" }")]
    [InlineData("{ \"server\": \"https://cdn.example.com/?token=secret\" }")]
    [InlineData("{ \"server\": \"cdn.example.com\" }")]
    [InlineData("{ \"server\": ")]
    public void AnUnusableServerSettingLeavesTheInstalledFolderAloneAndLogsNoSecret(string settings)
    {
        using var content = ContentWith(settings);
        using var cache = new TempFolder();
        using var log = new LogCapture();

        var roots = ContentRoots.Create(content.Path, cache.Path, _ => null);

        Assert.Single(roots);
        Assert.True(log.Has(LogLevel.Warning, "Content:"));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("secret", StringComparison.Ordinal));
    }

    private static TempFolder ContentWith(string settings)
    {
        var content = new TempFolder();
        Directory.CreateDirectory(content.File("Resources/Settings"));
        File.WriteAllText(content.File("Resources/Settings/content.json"), settings);
        return content;
    }
}
