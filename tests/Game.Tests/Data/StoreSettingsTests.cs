/*
 * Checks that a data center start fills the static package name from the shipped settings, and
 * that missing, malformed or wrongly typed settings empty it.
 */
using DoubleTake.Game.Tests.Analytics;
using RealTimeData;

namespace DoubleTake.Game.Tests.Data;

// The package name is process-wide, and every data center start sets it.
[Collection(SingletonState.Name)]
public sealed class StoreSettingsTests
{
    [Fact]
    public void The_data_center_start_takes_the_shipped_store_package_name()
    {
        new DataCenterFixture().Start();

        Assert.Equal("com.example.doubletake", Const.ANDROID_PACKAGE_NAME);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"packageName\": 7}")]
    [InlineData("{\"name\": \"x\"}")]
    [InlineData("{broken")]
    public void Missing_or_broken_store_settings_leave_no_package_name(string? text)
    {
        // A name is set first, so the empty result proves that the bad text cleared it.
        Const.ApplyStoreSettings("{\"packageName\": \"com.example.before\"}");

        Const.ApplyStoreSettings(text);

        Assert.Equal("", Const.ANDROID_PACKAGE_NAME);
    }
}
