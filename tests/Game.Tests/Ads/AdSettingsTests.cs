/*
 * Checks how ad settings are read from JSON and which of them the game ends up with.
 * AdSettings.Parse takes text that may be missing or broken and falls back to defaults value by
 * value. One test reads the settings file in the content folder, and the last shows that the
 * platform's own switch outranks it.
 */
using DoubleTake.Game.Platform;
using DoubleTake.Game.Tests.Level;

namespace DoubleTake.Game.Tests.Ads;

public sealed class AdSettingsTests
{
    /// <summary>
    /// Only a JSON true switches ads on. Missing text, broken JSON, a root that is not an object,
    /// an absent key and the string "yes" all leave them off without throwing.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("{ broken", false)]
    [InlineData("[]", false)]
    [InlineData("{}", false)]
    [InlineData("""{"enabled": true}""", true)]
    [InlineData("""{"enabled": "yes"}""", false)]
    public void Ads_run_only_when_the_settings_say_so(string? text, bool enabled) =>
        Assert.Equal(enabled, AdSettings.Parse(text).enabled);

    [Fact]
    public void A_value_of_the_wrong_type_or_out_of_range_keeps_its_default_and_the_others_count()
    {
        // fillRate 2 is out of range and "long" is no number, so both keep their defaults. The
        // close time 9 is refused because it exceeds the interstitial length of 5 given in the
        // same text.
        var settings = AdSettings.Parse("""
            {"enabled": true, "bannerInLevels": false,
             "network": {"fillRate": 2, "loadDelaySeconds": 0.5, "rewardedSeconds": "long", "interstitialSeconds": 5, "interstitialCloseAfterSeconds": 9, "currency": "EUR"}}
            """);
        var d = SimulatedNetworkSettings.Default;

        Assert.False(settings.bannerInLevels);
        Assert.Equal(d.fillRate, settings.network.fillRate);
        Assert.Equal(0.5, settings.network.loadDelaySeconds);
        Assert.Equal(d.rewardedSeconds, settings.network.rewardedSeconds);
        Assert.Equal(5, settings.network.interstitialSeconds);
        // The close button cannot come after the end of the interstitial.
        Assert.Equal(d.interstitialCloseAfterSeconds, settings.network.interstitialCloseAfterSeconds);
        Assert.Equal("EUR", settings.network.currency);
    }

    [Fact]
    public void The_installed_settings_run_ads_with_a_close_button_after_three_seconds()
    {
        // Reads the real ads.json, so editing that file can fail this test.
        var settings = AdSettings.Parse(File.ReadAllText(Path.Combine(GameFixture.ContentFolder, "Resources", "Settings", "ads.json")));

        Assert.True(settings.enabled);
        Assert.True(settings.bannerInLevels);
        Assert.Equal(3, settings.network.interstitialCloseAfterSeconds);
        Assert.InRange(settings.network.fillRate, 0.5, 1);
    }

    [Fact]
    public void The_command_line_switch_turns_ads_off_whatever_the_settings_say()
    {
        // The content folder is the one whose settings enable ads, so the false below can come
        // only from adsOff.
        var platform = new GamePlatform(Path.GetTempPath(), GameFixture.ContentFolder, new DoubleTake.Engine.Storage.MemoryPreferenceStore(),
            TimeProvider.System, new DoubleTake.Engine.Content.AddressableLoader(new DoubleTake.Engine.Content.LocalContentRoot(GameFixture.ContentFolder)))
        {
            adsOff = true,
        };

        Assert.False(platform.ads.enabled);
    }
}
