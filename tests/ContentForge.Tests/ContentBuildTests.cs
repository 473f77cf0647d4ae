/*
 * Runs the content builder on small text jobs in a temporary folder and checks which jobs it runs,
 * what it removes and how it reports failures. Each job notes its name in a shared list when it
 * runs, so the list shows what a build really made. The builds within a test share the folder, so
 * their order matters. The last test checks that the level generator throws when a scene has too
 * little room.
 */
using System.Text;
using ContentForge.Build;
using ContentForge.Levels;
using ContentForge.Scenes;
using SkiaSharp;

namespace ContentForge.Tests;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts from an empty folder and an
    /// empty list.
    /// </summary>
    private readonly string m_root = Directory.CreateTempSubdirectory("forge-build-").FullName;
    private readonly List<string> m_made = [];

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void A_build_makes_only_what_changed_or_went_missing_and_removes_what_no_job_makes()
    {
        Build(Job("a", "1"), Job("b", "1"));
        // Sorted first, because the order in which the jobs run is not part of the promise.
        Assert.Equal(["a", "b"], m_made.Order());

        m_made.Clear();
        Build(Job("a", "1"), Job("b", "1"));
        Assert.Empty(m_made);

        // Only the key of "a" differs from the build before; the list needs no clearing, as it was
        // just found empty.
        Build(Job("a", "2"), Job("b", "1"));
        Assert.Equal(["a"], m_made);

        m_made.Clear();
        File.Delete(Path.Combine(m_root, "b.txt"));
        Build(Job("a", "2"), Job("b", "1"));
        Assert.Equal(["b"], m_made);

        // Job "b" is no longer passed, so its b.txt becomes an orphan and counts as the one
        // removal.
        var summary = Build(Job("a", "2"));
        Assert.Equal(1, summary.Removed);
        Assert.False(File.Exists(Path.Combine(m_root, "b.txt")));
        Assert.Equal("2", File.ReadAllText(Path.Combine(m_root, "a.txt")));
    }

    [Fact]
    public void A_failing_asset_is_reported_and_tried_again_by_the_next_build()
    {
        var failing = new AssetJob("level:x", "1", ["x.txt"], _ =>
        {
            m_made.Add("x");
            throw new InvalidOperationException("only 3 of the designed 5 differences could be made fair");
        });

        var summary = Build(failing);
        Build(failing);

        Assert.Equal(["level:x: only 3 of the designed 5 differences could be made fair"], summary.Failures);
        Assert.Equal(0, summary.Built);
        // Two entries show that the failure was not remembered as done: the unchanged key did not
        // make the second build skip the job.
        Assert.Equal(["x", "x"], m_made);
    }

    [Fact]
    public void A_level_that_cannot_get_its_designed_differences_fails_instead_of_shipping_fewer()
    {
        // One thin strip of small rocks has no room for twenty separate differences.
        var cramped = new Theme("cramped", [new Layout("strip", 0.5f, (s, _, _) => s.Canvas.Clear(SKColors.LightGreen), [Band.Flat(0.9f, 0.92f, 90, 8, [NatureProps.Rock])])]);

        var error = Assert.Throws<InvalidOperationException>(() => LevelGenerator.Generate(cramped, 20, 1));

        Assert.Matches("^only [0-9]+ of the designed 20 differences could be made fair", error.Message);
    }

    private BuildSummary Build(params AssetJob[] jobs) => new ContentBuilder(m_root, 2, TextWriter.Null).Run(jobs, removeOrphans: true);

    /// <summary>
    /// The key is also the file's text, so reading the file tells which version of the job wrote
    /// it.
    /// </summary>
    private AssetJob Job(string name, string key) => new(name, key, [$"{name}.txt"], writer =>
    {
        // List is not thread-safe; the lock keeps the notes whole when jobs run side by side.
        lock (m_made)
        {
            m_made.Add(name);
        }

        writer.Write($"{name}.txt", Encoding.UTF8.GetBytes(key));
        return null;
    });
}
