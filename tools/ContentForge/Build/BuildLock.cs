namespace ContentForge.Build;

/// <summary>
/// An exclusive lock on a content folder, so that projects built side by side that all ask for content
/// take turns instead of writing the same files at once. The later one then finds everything current.
/// </summary>
internal sealed class BuildLock : IDisposable
{
    private readonly FileStream m_stream;

    private BuildLock(FileStream stream) => m_stream = stream;

    public static BuildLock Acquire(string contentRoot, TimeSpan timeout, TextWriter console)
    {
        var folder = Path.Combine(contentRoot, BuildState.FolderName);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "build.lock");
        var deadline = DateTime.UtcNow + timeout;
        var told = false;
        while (true)
        {
            try
            {
                return new BuildLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                if (!told)
                {
                    console.WriteLine("Another build is writing this content folder; waiting for it.");
                    told = true;
                }

                Thread.Sleep(200);
            }
        }
    }

    public void Dispose() => m_stream.Dispose();
}
