using System.Runtime.InteropServices;

namespace DoubleTake.Engine.Content;

/// <summary>
/// Reads content files from a folder on this machine only when they are what a content file must be: a regular file
/// (not a device, a pipe or a socket, which could block a read for ever or never end) whose real place, with every
/// link followed, lies inside the folder, and no larger than the cap.
/// </summary>
internal static class LocalFile
{
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;

    /// <summary>The bytes of <paramref name="path"/> under <paramref name="root"/>, or null when there is no such file.</summary>
    /// <exception cref="ContentException">The file is refused (outside the folder, not a regular file, too large) or unreadable.</exception>
    public static byte[]? Read(string root, ContentPath path, long maxBytes)
    {
        var file = path.Under(root);
        if (!File.Exists(file))
        {
            return null;
        }
        var real = RealPath(file);
        var realRoot = RealPath(root);
        if (!real.StartsWith(Path.TrimEndingDirectorySeparator(realRoot) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ContentException($"\"{path}\" leads out of its content folder; refused");
        }
        if (!IsRegularFile(real))
        {
            throw new ContentException($"\"{path}\" is not a regular file; refused");
        }
        try
        {
            using var stream = new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                throw new ContentException($"\"{path}\" is too large ({stream.Length} bytes; at most {maxBytes})");
            }
            // Read no further than the cap even if the file grows meanwhile.
            var data = new byte[stream.Length];
            stream.ReadExactly(data);
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"\"{path}\" cannot be read: {e.Message}", e);
        }
    }

    // Every link on the way followed, so that a link to a place outside the folder shows as outside.
    private static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetPathRoot(full)!;
        var current = root;
        foreach (var segment in full[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, segment);
            FileSystemInfo entry = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (entry.LinkTarget is not null && entry.ResolveLinkTarget(returnFinalTarget: true) is { } target)
            {
                current = RealPath(target.FullName);
            }
        }
        return current;
    }

    private static bool IsRegularFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(path);
        }
        // statx's layout is the same on every Linux architecture: the file's mode is the 16 bits at byte 28.
        var status = new byte[256];
        if (Statx(-100, path, 0, 0x2, status) != 0)
        {
            return false;
        }
        var mode = BitConverter.ToUInt16(status, 28);
        return (mode & FileTypeMask) == RegularFile;
    }

    // AT_FDCWD, no flags (links followed), STATX_TYPE.
    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
