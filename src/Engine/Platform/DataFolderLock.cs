namespace DoubleTake.Engine.Platform;

/// <summary>
/// One running game per data folder: an advisory lock on the file <see cref="FileName"/> in the folder, held until
/// disposed or until the process ends (the system drops it then, even after a crash or a kill). Two games writing
/// the same save would undo each other's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file inside the data folder.</summary>
    public const string FileName = "instance.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="dataFolder"/> (creating the folder if needed); null when another process
    /// holds it. A folder where no lock file can be made at all is not refused: the game then runs unguarded.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataFolder, out bool unguarded)
    {
        unguarded = false;
        try
        {
            Directory.CreateDirectory(dataFolder);
            // On Unix, FileShare.None takes a non-blocking exclusive flock on the open file.
            return new DataFolderLock(new FileStream(Path.Combine(dataFolder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unguarded = true;
            return null;
        }
    }

    public void Dispose() => _file.Dispose();

    // EWOULDBLOCK from flock, or a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or unchecked((int)0x80070020);
}
