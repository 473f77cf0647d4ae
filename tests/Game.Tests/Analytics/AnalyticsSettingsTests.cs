/*
 * Checks how analytics settings are parsed from JSON text, with a lookup function that can
 * override single entries from the environment. The lookup is passed in, so the tests use a
 * dictionary or a function that returns null and do not touch the real environment. Bad input must
 * lead to null addresses and empty texts, not to an exception.
 */
using DoubleTake.Game.Analytics;

namespace DoubleTake.Game.Tests.Analytics;

public sealed class AnalyticsSettingsTests
{
    [Fact]
    public void Settings_are_read_from_the_file_and_an_environment_variable_overrides_an_entry()
    {
        const string Text = """
            {"appIdAndroid":"app1","trackingServer":"https://track.example","collector":"http://127.0.0.1:9/in",
             "postbackHost":"ftp://nope.example","netStatePage":"https://user:pw@page.example/","remoteConfig":"remote.json",
             "consentTestDevices":["A1B2",3]}
            """;
        // A variable is named by the prefix plus the entry in upper case, so collector is
        // overridden by DOUBLE_TAKE_COLLECTOR. Names missing from the dictionary give null, which
        // leaves the entry from the text.
        var environment = new Dictionary<string, string> { ["DOUBLE_TAKE_COLLECTOR"] = "http://127.0.0.1:7/over", ["DOUBLE_TAKE_APPIDANDROID"] = " " };

        var settings = AnalyticsSettings.Parse(Text, environment.GetValueOrDefault);

        Assert.Equal("app1", settings.appIdAndroid); // a blank override counts as none
        Assert.Equal(new Uri("https://track.example"), settings.trackingServer);
        Assert.Equal(new Uri("http://127.0.0.1:7/over"), settings.collector);
        Assert.Null(settings.postbackHost); // not http
        Assert.Null(settings.netStatePage); // a login
        Assert.Equal("remote.json", settings.remoteConfig);
        // The number 3 in the list is dropped, and the text beside it is kept.
        Assert.Equal(["A1B2"], settings.consentTestDevices);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[]")]
    public void Missing_or_broken_settings_send_nothing_outside_the_game(string? text) =>
        Assert.Equal((null, null, ""), (AnalyticsSettings.Parse(text, _ => null).collector, AnalyticsSettings.Parse(text, _ => null).trackingServer, AnalyticsSettings.Parse(text, _ => null).appIdAndroid));

    [Fact]
    public void The_installed_settings_leave_every_address_empty()
    {
        // Reads the settings file copied beside the test binaries, so an address entered there
        // makes this test fail.
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Settings", "analytics.json"));

        var settings = AnalyticsSettings.Parse(text, _ => null);

        Assert.Equal((null, null, null, null, ""), (settings.trackingServer, settings.postbackHost, settings.netStatePage, settings.collector, settings.remoteConfig));
    }
}
