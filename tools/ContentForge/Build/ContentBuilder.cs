/*
 * Brings a content folder up to date with a list of jobs while holding the folder's build lock.
 * BuildState decides which jobs are stale, and those run in parallel through one shared
 * AssetWriter. Each success is recorded in the state, while an exception becomes a failure line
 * and the other jobs go on. Orphans are removed and the state is saved only after the parallel
 * loop has ended.
 */
using System.Diagnostics;

namespace ContentForge.Build;

/// <summary>
/// Runs the jobs of a build: skips the current ones, runs the rest in parallel, records what was written,
/// and removes files that no job makes any more.
/// </summary>
internal sealed class ContentBuilder(string contentRoot, int jobs, TextWriter console)
{
    public BuildSummary Run(IReadOnlyList<AssetJob> assetJobs, bool removeOrphans)
    {
        Directory.CreateDirectory(contentRoot);
        using var buildLock = BuildLock.Acquire(contentRoot, TimeSpan.FromMinutes(10), console);
        // The state must be read after the lock is held, so that a build that had to wait sees
        // what the earlier one recorded.
        var state = BuildState.Load(contentRoot);
        // The list is fixed here, before the jobs start to change the state that IsCurrent reads.
        var stale = assetJobs.Where(job => !state.IsCurrent(job, contentRoot)).ToList();
        var clock = Stopwatch.StartNew();
        var writer = new AssetWriter(contentRoot);
        var notes = new List<string>();
        var failures = new List<string>();
        var done = 0;
        if (stale.Count > 0)
        {
            console.WriteLine($"Building {stale.Count} of {assetJobs.Count} assets on {jobs} cores.");
        }

        Parallel.ForEach(stale, new ParallelOptions { MaxDegreeOfParallelism = jobs }, job =>
        {
            try
            {
                var note = job.Produce(writer);
                // Recorded only once Produce has returned, so a job that throws does not get its
                // new key into the state.
                state.Record(job);
                lock (notes)
                {
                    if (note is not null)
                    {
                        notes.Add($"{job.Name}: {note}");
                    }
                }
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                lock (failures)
                {
                    failures.Add($"{job.Name}: {error.Message}");
                }
            }

            // The atomic count gives each job its own number, so the closing progress line is
            // printed once.
            var finished = Interlocked.Increment(ref done);
            if (finished % 25 == 0 || finished == stale.Count)
            {
                lock (console)
                {
                    console.WriteLine($"  {finished}/{stale.Count} ({clock.Elapsed.TotalSeconds:0.0} s)");
                }
            }
        });

        var removed = 0;
        if (removeOrphans)
        {
            // Names and outputs of failed jobs are still in the list, so their files are not taken
            // for orphans.
            foreach (var orphan in state.RemoveAllExcept(assetJobs))
            {
                var path = Path.Combine(contentRoot, orphan);
                if (File.Exists(path))
                {
                    File.Delete(path);
                    removed++;
                }
            }
        }

        state.Save();
        return new BuildSummary(assetJobs.Count, stale.Count - failures.Count, removed, notes, failures, clock.Elapsed);
    }
}
