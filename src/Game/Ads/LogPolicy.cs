using DoubleTake.Engine.Platform;

namespace Quarnet;

/// <summary>
/// Which analytics events get through: the high-volume ad-loading events named in <see cref="fill_events"/> are
/// sampled at <see cref="ratio"/>; every other event always passes. One shared instance, made on first use.
/// </summary>
public sealed class LogPolicy
{
    public enum LOGLEVEL
    {
        FULL = 0,
        HALF = 1,
        ONE_TENTH = 2,
        ONE_PERCENT = 3,
        THOUSANDTH = 4,
        OFF = 5,
    }

    private static readonly Lazy<LogPolicy> s_instance = new(() => new LogPolicy());

    /// <summary>Lets every event through (set for the country named to <see cref="SetExceptCountry"/>).</summary>
    public bool exception;

    /// <summary>The sampled event names, each followed by "-"; a name counts when it occurs in this text.</summary>
    public string fill_events = "ad_load_delay-ad_load_failed-ad_load_success-";

    public List<string> expectCountry = [];

    public LOGLEVEL logLevel = LOGLEVEL.ONE_PERCENT;

    public float ratio = 0.01f;

    internal LogPolicy()
    {
    }

    public static LogPolicy Instance => s_instance.Value;

    /// <summary>The device's country code in upper case; replaceable so that tests and the host can say where we are.</summary>
    public static Func<string> countryCode { get; set; } = () => DeviceInfo.Read().CountryCode;

    /// <summary>Sets the level and the ratio that goes with it.</summary>
    public LOGLEVEL LogLovel
    {
        set
        {
            logLevel = value;
            ratio = RatioOf(value);
        }
    }

    /// <summary>Whether the event should be sent: always unless it is a sampled one, then with the chance <see cref="ratio"/>.</summary>
    public bool ShouldLog(string event_name)
    {
        if (!fill_events.Contains(event_name, StringComparison.Ordinal))
        {
            return true;
        }
        if (exception || logLevel == LOGLEVEL.FULL)
        {
            return true;
        }
        return new Random().NextDouble() <= ratio;
    }

    /// <summary>Lets every event through when the device is in <paramref name="country"/>.</summary>
    public void SetExceptCountry(string country)
    {
        if (string.Equals(countryCode(), country.ToUpperInvariant(), StringComparison.Ordinal))
        {
            exception = true;
        }
    }

    /// <summary>Samples one more event name.</summary>
    public void AppendFillEvent(string event_name) => fill_events += "-" + event_name;

    private static float RatioOf(LOGLEVEL level) => level switch
    {
        LOGLEVEL.FULL => 1f,
        LOGLEVEL.HALF => 0.5f,
        LOGLEVEL.ONE_TENTH => 0.1f,
        LOGLEVEL.ONE_PERCENT => 0.01f,
        LOGLEVEL.THOUSANDTH => 0.001f,
        _ => 0f,
    };
}
