using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Scene;
using DoubleTake.Engine.Storage;
using Korrin.Core;
using Microsoft.Extensions.Time.Testing;

namespace DoubleTake.Game.Tests.Data;

/// <summary>
/// A data center on the shipped tables, an in-memory store and a fake clock in a fixed time zone, in the world of a
/// headless host. Make it in the test (or the test class's constructor): the host binds its world there.
/// </summary>
internal sealed class DataCenterFixture
{
    private DataCenter? _current;

    /// <summary>Five hours east of UTC, so that local midnight and UTC midnight differ.</summary>
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test+05", TimeSpan.FromHours(5), "Test+05", "Test+05");

    /// <param name="localStart">The local time the clock starts at.</param>
    /// <param name="addressableRoot">Where addressable content comes from; the built content folder by default.</param>
    public DataCenterFixture(DateTime localStart, string? addressableRoot = null)
    {
        Addressables = new AddressableLoader(new LocalContentRoot(addressableRoot ?? ContentTables.ContentRoot));
        Host.World.AddSystem(new LoaderPump(Addressables), FramePhase.EarlyUpdate);
        Clock = new FakeTimeProvider(new DateTimeOffset(localStart, Zone.BaseUtcOffset).ToUniversalTime());
        Clock.SetLocalTimeZone(Zone);
    }

    public DataCenterFixture()
        : this(new DateTime(2024, 3, 9, 10, 0, 0))
    {
    }

    public HeadlessHost Host { get; } = new();

    public MemoryPreferenceStore Store { get; } = new();

    public FakeTimeProvider Clock { get; }

    /// <summary>Serves the built content folder; the host pumps it every frame.</summary>
    public AddressableLoader Addressables { get; }

    /// <summary>Texts that stand in for installed resources; null removes a resource.</summary>
    public Dictionary<string, string?> Overrides { get; } = [];

    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    public string TodayKey => DataCenter.DayKey(LocalNow);

    /// <summary>The tables the data center loads into.</summary>
    public TemplateDataManager Tables => TemplateDataManager.Instance;

    /// <summary>Starts the game's data anew, as a fresh launch would, from what the store holds.</summary>
    public DataCenter Start()
    {
        _current?.Owner.DestroyImmediate();
        _current = Host.World.CreateObject("DataCenter").AddComponent<DataCenter>();
        _current.Bind(new DataCenterServices(Store, Clock, ReadResource, Addressables));
        _current.Initialize();
        return _current;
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

    private sealed class LoaderPump(AddressableLoader loader) : IFrameSystem
    {
        public void Step() => loader.Update();
    }
}
