using DoubleTake.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Game.Tests.Data;

/// <summary>A data center on the shipped tables, an in-memory store and a fake clock in a fixed time zone.</summary>
internal sealed class DataCenterFixture
{
    /// <summary>Five hours east of UTC, so that local midnight and UTC midnight differ.</summary>
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+05", TimeSpan.FromHours(5), "Test+05", "Test+05");

    public DataCenterFixture(DateTime localStart)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(localStart, Zone.BaseUtcOffset).ToUniversalTime());
        Clock.SetLocalTimeZone(Zone);
    }

    public DataCenterFixture()
        : this(new DateTime(2024, 3, 9, 10, 0, 0))
    {
    }

    public MemoryPreferenceStore Store { get; } = new();

    public FakeTimeProvider Clock { get; }

    /// <summary>Texts that stand in for installed resources; null removes a resource.</summary>
    public Dictionary<string, string?> Overrides { get; } = [];

    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    public string TodayKey => DataCenter.DayKey(LocalNow);

    public DataCenter Start()
    {
        var center = new DataCenter();
        center.Bind(new DataCenterServices(Store, Clock, ReadResource));
        center.Initialize();
        return center;
    }

    /// <summary>Moves the clock to <paramref name="hour"/>:<paramref name="minute"/> local time, <paramref name="days"/> days on.</summary>
    public void MoveTo(int days, int hour, int minute = 0)
    {
        var target = LocalNow.Date.AddDays(days).AddHours(hour).AddMinutes(minute);
        Clock.AdjustTime(new DateTimeOffset(target, Zone.BaseUtcOffset).ToUniversalTime());
    }

    private string? ReadResource(string name)
    {
        if (Overrides.TryGetValue(name, out var text))
        {
            return text;
        }
        var path = Path.Combine(ContentTables.ContentRoot, "Resources", name + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
