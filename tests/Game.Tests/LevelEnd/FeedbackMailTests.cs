/*
 * Checks how FeedbackUtils builds and opens the support mail: the short identifier, the escaping,
 * the body, the fallback address and the language name. UsePlatform puts a CoreMain with a made-up
 * device, product and recording launcher into a headless world, and has to run before the calls
 * that read those facts. The opened link is then taken from the launcher, while the log and the
 * analytics recorder show the side effects.
 */
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Storage;
using DoubleTake.Game.Platform;
using DoubleTake.Game.Tests.Analytics;
using DoubleTake.Game.Tests.Framework;
using Korrin.Core;
using Quarnet;

namespace DoubleTake.Game.Tests.LevelEnd;

[Collection(SingletonState.Name)]
public sealed class FeedbackMailTests
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingUrlLauncher _launcher = new();
    private readonly RecordingAnalytics _analytics = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so singletons left by one case are reset
    /// before the next.
    /// </summary>
    public FeedbackMailTests() => SingletonState.Reset();

    /// <summary>
    /// An identifier shorter than five characters comes back whole, as "x9z" does, and an empty one
    /// stays empty instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef", "01234")]
    [InlineData("a1b2c3d4e", "a1b2c")]
    [InlineData("x9z", "x9z")]
    [InlineData("", "")]
    public void TheSupportIdentifierIsTheFirstFiveCharactersOfTheInstallIdentifier(string deviceId, string expected)
    {
        UsePlatform(deviceId, "Double Take");

        Assert.Equal(expected, FeedbackUtils.getSupportId());
    }

    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("Double Take+", "Double%20Take%2B")]
    [InlineData("Feedback/Suggestion/x", "Feedback%2FSuggestion%2Fx")]
    [InlineData("line\nnext", "line%0Anext")]
    public void EscapingSendsSpacesAsPercentTwentyAndAPlusPercentEscaped(string text, string expected)
    {
        Assert.Equal(expected, FeedbackUtils.myEscapeURL(text));
    }

    [Fact]
    public void TheMailCarriesTheDeviceFactsAndTheSupportIdentifierToTheAddressAsItIs()
    {
        UsePlatform("0123456789abcdef", "Double Take+");
        // Started before the mail is sent, since the last assertion expects the s_id property
        // among the recorded lines.
        AnalyticsHarness.Start(_analytics, new MemoryPreferenceStore());

        FeedbackUtils.SendEmail("help@example.com");

        var link = Assert.Single(_launcher.Opened).AbsoluteUri;
        Assert.StartsWith("mailto:help@example.com?subject=Feedback%2FSuggestion%2FDouble%20Take%2B&body=", link, StringComparison.Ordinal);
        // A plus is an ordinary character in a mailto link, so a space sent as one would show up
        // in the message. The product's own plus must arrive as %2B.
        Assert.DoesNotContain("+", link, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so the slice starts at the first character of the body.
        // Unescaping it allows a comparison with plain text.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        // Model, system and version repeat the values given in UsePlatform, and its locale "en_US"
        // becomes English.
        Assert.Equal(
            "Please Enter your message here\n\n\n\n\n~~~~~~~~\n\nPlease Do Not Modify This\n\nModel: Test Board 7\n\n"
            + "OS: Linux 6.1 test\n\nLanguage: English\n\nSupport ID: 01234\n\nVersion: 1.4.2\n\n~~~~~~~~",
            body);
        Assert.Contains("property s_id=01234", _analytics.Lines);
    }

    [Fact]
    public void WithoutAnAddressTheFallbackOfTheSettingsIsUsedWithAWarning()
    {
        // Capturing starts before the mail is sent, or the warning would be missed.
        using var log = new LogCapture();
        UsePlatform("0123456789abcdef", "Double Take");

        FeedbackUtils.SendEmail();

        Assert.StartsWith("mailto:support@example.com?", Assert.Single(_launcher.Opened).AbsoluteUri, StringComparison.Ordinal);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Default Support Email(support@example.com)", StringComparison.Ordinal));
    }

    /// <summary>
    /// An empty locale and a language code that is not known both give "Unknown" rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("de_DE", "German")]
    [InlineData("", "Unknown")]
    [InlineData("zz_ZZ", "Unknown")]
    public void TheLanguageIsNamedInEnglish(string locale, string expected)
    {
        Assert.Equal(expected, FeedbackUtils.LanguageName(locale));
    }

    /// <summary>
    /// The caller chooses only the identifier and the product name; the other device facts are
    /// fixed, so that the expected body can be written out in full. Links go to the recording
    /// launcher, which lets the tests read them back.
    /// </summary>
    private void UsePlatform(string deviceId, string productName)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var core = _host.World.CreateObject("CoreMain").AddComponent<CoreMain>();
        core.platform = new GamePlatform("data", content, new MemoryPreferenceStore(), TimeProvider.System, new AddressableLoader())
        {
            application = new ApplicationInfo("com.example.test", productName, "1.4.2"),
            device = new DeviceInfo("Test Board 7", "Linux 6.1 test", 4096, "en_US", "US"),
            deviceId = deviceId,
            links = new ExternalLinks(_launcher),
        };
    }
}
