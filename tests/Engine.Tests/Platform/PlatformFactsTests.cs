/*
 * Checks the facts gathered about the machine, the application and the player's data folder.
 * Environment variables are supplied through lookup delegates, so the rules can be tested without
 * changing the real process environment. Tests that read the actual machine or assembly check form
 * and range, as the values differ from place to place. The identifier tests work on real files and
 * share the order make, read again, damage, remake.
 */
using System.Globalization;
using DoubleTake.Engine.Diagnostics;
using DoubleTake.Engine.Platform;
using DoubleTake.Engine.Tests.Diagnostics;

namespace DoubleTake.Engine.Tests.Platform;

public class PlatformFactsTests
{
    /// <summary>
    /// A given folder wins unless it is blank. XDG_DATA_HOME counts when it is an absolute path,
    /// and relative, empty or missing values fall back to the folder under the user's home.
    /// </summary>
    [Theory]
    [InlineData("given", "/xdg", "given")]
    [InlineData(null, "/xdg/data", "/xdg/data/double-take")]
    [InlineData(null, "relative/data", "HOME/.local/share/double-take")]
    [InlineData(null, null, "HOME/.local/share/double-take")]
    [InlineData("  ", "", "HOME/.local/share/double-take")]
    public void TheDataFolderFollowsTheXdgRules(string? given, string? xdg, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var resolved = PlayerDataFolder.Resolve(given, name => name == "XDG_DATA_HOME" ? xdg : null);
        // HOME in the expected text stands for the real home folder. The given folder is relative,
        // so it is expected as a full path from the current directory.
        var wanted = expected == "given" ? Path.GetFullPath("given") : expected.Replace("HOME", home, StringComparison.Ordinal);
        Assert.Equal(Path.GetFullPath(wanted), resolved);
    }

    /// <summary>
    /// A culture with a region wins, so pt-BR beats a German LANG. Otherwise LC_ALL goes before
    /// LANG, and encoding and modifier are cut off: fr_ca.UTF-8@euro becomes fr_CA. An LC_ALL of C
    /// gives an empty locale and does not fall through to LANG. A culture without a region, such as
    /// en, takes en_GB from LANG.
    /// </summary>
    [Theory]
    [InlineData("en-US", null, null, "en_US", "US")]
    [InlineData("pt-BR", null, "de_DE.UTF-8", "pt_BR", "BR")]
    [InlineData("", null, "de_DE.UTF-8", "de_DE", "DE")]
    [InlineData("", "fr_ca.UTF-8@euro", "de_DE.UTF-8", "fr_CA", "CA")]
    [InlineData("", "C", "de_DE.UTF-8", "", "")]
    [InlineData("", null, "POSIX", "", "")]
    [InlineData("", null, "garbage", "", "")]
    [InlineData("en", null, "en_GB.UTF-8", "en_GB", "GB")]
    public void TheLocaleAndCountryComeFromTheCultureOrThePosixVariables(string culture, string? lcAll, string? lang, string locale, string country)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };
        var (gotLocale, gotCountry) = DeviceInfo.LocaleOf(CultureInfo.GetCultureInfo(culture), name => environment.GetValueOrDefault(name));
        Assert.Equal((locale, country), (gotLocale, gotCountry));
    }

    [Fact]
    public void ThisMachinesFactsAreFilledIn()
    {
        var device = DeviceInfo.Read();
        Assert.False(string.IsNullOrWhiteSpace(device.Model));
        Assert.False(string.IsNullOrWhiteSpace(device.OperatingSystem));
        // The range runs from 64 MB to 64 TB, wide enough for real machines but narrow enough to
        // catch a value given in bytes or left at zero.
        Assert.InRange(device.MemoryMegabytes, 64, 64 * 1024 * 1024);
    }

    [Fact]
    public void TheApplicationVersionLeavesOutTheBuildsCommit()
    {
        var info = ApplicationInfo.FromAssembly(typeof(PlatformFactsTests).Assembly, "com.example.test");
        Assert.Equal("com.example.test", info.Identifier);
        // The pattern allows three numbers and a pre-release part but no plus sign, so a version
        // that still carries its commit suffix fails.
        Assert.Matches(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.-]+)?$", info.Version);
        Assert.False(string.IsNullOrEmpty(info.ProductName));
    }

    [Fact]
    public void TheDeviceIdentifierIsMadeOnceAndRemadeWhenDamaged()
    {
        using var folder = new TempFolder();
        // This folder does not exist yet, so GetOrCreate has to create it as well as the file.
        var data = Path.Combine(folder.Path, "data");

        var first = DeviceIdentifier.GetOrCreate(data);
        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceIdentifier.GetOrCreate(data));
        Assert.NotEqual(first, DeviceIdentifier.GetOrCreate(folder.File("other")));

        // Imitates a write that was cut short. The text is not 32 hex digits, so it must be
        // replaced, and the new identifier must then be stable again.
        File.WriteAllText(Path.Combine(data, DeviceIdentifier.FileName), "half-writ");
        using var log = new LogCapture();
        var remade = DeviceIdentifier.GetOrCreate(data);
        Assert.Matches("^[0-9a-f]{32}$", remade);
        Assert.Equal(remade, DeviceIdentifier.GetOrCreate(data));
        Assert.True(log.Has(LogLevel.Warning, "damaged"));
    }

    [Fact]
    public void AnIdentifierIsGivenEvenWhenItCannotBeKept()
    {
        using var folder = new TempFolder();
        // A file in the folder's place makes saving impossible. The caller still gets a usable
        // identifier, and the warning tells that it will not last.
        var blocked = folder.File("file-not-folder");
        File.WriteAllText(blocked, "x");
        using var log = new LogCapture();

        Assert.Matches("^[0-9a-f]{32}$", DeviceIdentifier.GetOrCreate(blocked));
        Assert.True(log.Has(LogLevel.Warning, "this run only"));
    }
}
