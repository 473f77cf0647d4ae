using BenchmarkDotNet.Attributes;
using DoubleTake.Engine.Storage;

namespace DoubleTake.Benchmarks.Storage;

/// <summary>One durable set of a 1 KB text in the SQLite preference store: alone, inside a batch, and as one of ten in a batch.</summary>
[MedianColumn]
public class PreferenceSetBenchmark
{
    private const int BatchSize = 10;

    // Three texts, so that every set changes its key's value even in a batch of ten: SQLite skips a write that
    // changes nothing, which would leave a commit with nothing to sync.
    private readonly string[] _texts = [new('a', 1024), new('b', 1024), new('c', 1024)];
    private DirectoryInfo _folder = null!;
    private SqlitePreferenceStore _store = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("double-take-bench-");
        _store = (SqlitePreferenceStore)PreferenceStoreFile.OpenInFolder(_folder.FullName);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void Set() => _store.SetString("record", _texts[_n++ % 3]);

    [Benchmark]
    public void SetInABatch()
    {
        using var batch = _store.BeginBatch();
        _store.SetString("record", _texts[_n++ % 3]);
    }

    [Benchmark(OperationsPerInvoke = BatchSize)]
    public void SetOneOfTenInABatch()
    {
        using var batch = _store.BeginBatch();
        for (var i = 0; i < BatchSize; i++)
        {
            _store.SetString($"record-{i}", _texts[_n++ % 3]);
        }
    }
}
