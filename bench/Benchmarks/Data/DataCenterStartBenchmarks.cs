/*
 * Measures a start by building a new DataCenter per call over table texts that setup has already
 * read into memory. Both benchmarks go through Start and differ only in the preference store: an
 * empty one, or the one setup has played progress into. Start keeps a fixed order: bind the loop,
 * create the center, bind its services, then initialize it.
 */
using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Content;
using DoubleTake.Engine.Hosting;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Benchmarks.Data;

/// <summary>What the data center costs at start-up: every table parsed and every record read, warm.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class DataCenterStartBenchmarks
{
    private readonly Dictionary<string, string> _texts = [];
    private readonly MemoryPreferenceStore _returningPlayer = new();
    private HeadlessHost _host = null!;
    private AddressableLoader _addressables = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _addressables = new AddressableLoader(new LocalContentRoot(RepositoryFolder.GeneratedContent));
        var tables = Path.Combine(RepositoryFolder.Root, "content", "Resources", "Tables");
        foreach (var file in Directory.EnumerateFiles(tables, "*.json"))
        {
            // The key is the folder prefix plus the file name without its extension, so
            // levels.json would be found as "Tables/levels".
            _texts["Tables/" + Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
        }
        var center = Start(_returningPlayer);
        for (var i = 0; i < 120; i++)
        {
            center.NextLevel();
            center.StarChange(1);
            center.AddJourney();
            center.SolveDiff(10);
        }
    }

    [Benchmark]
    public DataCenter FirstStart() => Start(new MemoryPreferenceStore());

    /// <summary>
    /// Shares one store across calls, so each start reads what setup and earlier calls left there.
    /// </summary>
    [Benchmark]
    public DataCenter ReturningPlayer() => Start(_returningPlayer);

    private DataCenter Start(IPreferenceStore store)
    {
        // The world is bound to the context that made the host; the benchmark may run in another.
        _host.Loop.Bind();
        var center = new DataCenter();
        // A table name without a file yields null here instead of an exception.
        center.Bind(new DataCenterServices(store, TimeProvider.System, name => _texts.GetValueOrDefault(name), _addressables));
        center.Initialize();
        return center;
    }
}
