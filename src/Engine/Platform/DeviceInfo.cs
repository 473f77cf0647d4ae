using System.Globalization;
using System.Runtime.InteropServices;

namespace DoubleTake.Engine.Platform;

/// <summary>Facts about the machine the game runs on.</summary>
/// <param name="Model">The machine's model (its maker's product name where the system tells it), else "Desktop".</param>
/// <param name="OperatingSystem">The operating system and its version.</param>
/// <param name="MemoryMegabytes">The machine's memory in megabytes.</param>
/// <param name="Locale">The player's locale as language, "_" and country, such as "en_US"; empty when unknown.</param>
/// <param name="CountryCode">The locale's country in upper case, such as "US"; empty when unknown.</param>
public sealed record DeviceInfo(string Model, string OperatingSystem, int MemoryMegabytes, string Locale, string CountryCode)
{
    /// <summary>Reads the facts of this machine.</summary>
    public static DeviceInfo Read() => Read(CultureInfo.CurrentCulture, Environment.GetEnvironmentVariable);

    /// <summary>Reads the facts with a given culture and environment, for tests.</summary>
    public static DeviceInfo Read(CultureInfo culture, Func<string, string?> environment)
    {
        var (locale, country) = LocaleOf(culture, environment);
        return new DeviceInfo(ReadModel(), RuntimeInformation.OSDescription, ReadMemoryMegabytes(), locale, country);
    }

    /// <summary>
    /// The locale from the culture, or, when the culture is the invariant one (as under LANG=C), from the POSIX
    /// locale variables in their order of precedence.
    /// </summary>
    internal static (string Locale, string Country) LocaleOf(CultureInfo culture, Func<string, string?> environment)
    {
        if (!culture.Equals(CultureInfo.InvariantCulture) && TryRegion(culture.Name, out var region))
        {
            return ($"{culture.TwoLetterISOLanguageName}_{region}", region);
        }
        // The first of these that is set decides, as in POSIX; "C" and "POSIX" name no country.
        var value = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(environment).FirstOrDefault(v => !string.IsNullOrEmpty(v));
        // "en_US.UTF-8@euro" → "en_US"
        var parts = value?.Split('.', '@')[0].Split('_');
        if (parts is [var language, var country] && language.Length > 0 && country.Length == 2 && country.All(char.IsAsciiLetter))
        {
            return ($"{language}_{country.ToUpperInvariant()}", country.ToUpperInvariant());
        }
        return (string.Empty, string.Empty);
    }

    private static bool TryRegion(string cultureName, out string region)
    {
        region = string.Empty;
        try
        {
            var name = new RegionInfo(cultureName).TwoLetterISORegionName;
            if (name.Length == 2 && name.All(char.IsAsciiLetter))
            {
                region = name.ToUpperInvariant();
            }
        }
        catch (ArgumentException)
        {
            // A neutral culture such as "en" names no country.
        }
        return region.Length == 2;
    }

    private static string ReadModel()
    {
        if (System.OperatingSystem.IsLinux())
        {
            foreach (var file in new[] { "/sys/devices/virtual/dmi/id/product_name", "/proc/device-tree/model" })
            {
                try
                {
                    var text = File.ReadAllText(file).Trim('\0', ' ', '\n');
                    if (text.Length > 0)
                    {
                        return text;
                    }
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Not every machine exposes its model.
                }
            }
        }
        return "Desktop";
    }

    private static int ReadMemoryMegabytes()
    {
        if (System.OperatingSystem.IsLinux())
        {
            try
            {
                // "MemTotal:       32768000 kB": the machine's memory, which the runtime's own figure may cap for a container.
                var line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemTotal:", StringComparison.Ordinal));
                if (line is not null && long.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture, out var kilobytes))
                {
                    return (int)(kilobytes / 1024);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Fall back to what the runtime knows.
            }
        }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
