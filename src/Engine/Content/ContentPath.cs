namespace DoubleTake.Engine.Content;

/// <summary>
/// A file's path relative to a content root, in forward-slash segments, checked so that it cannot leave the root:
/// no "." or ".." segment, no rooted path, no drive or scheme, no backslash, no control character.
/// </summary>
public readonly record struct ContentPath
{
    private const string AssetsPrefix = "Assets/";

    private ContentPath(string value) => Value = value;

    /// <summary>The path, such as "Addressable/MainLevels/m001/info.json".</summary>
    public string Value { get; }

    /// <summary>
    /// The path of an address: "Assets/Addressable/X" is the file "Addressable/X" under a content root; an address
    /// without the "Assets/" prefix is taken as a path already.
    /// </summary>
    public static bool TryFromAddress(string? address, out ContentPath path, out string error)
    {
        var relative = address is not null && address.StartsWith(AssetsPrefix, StringComparison.Ordinal)
            ? address[AssetsPrefix.Length..]
            : address;
        return TryCreate(relative, out path, out error);
    }

    /// <summary>Checks <paramref name="relative"/>; on refusal <paramref name="error"/> says why.</summary>
    public static bool TryCreate(string? relative, out ContentPath path, out string error)
    {
        path = default;
        error = Refusal(relative) ?? string.Empty;
        if (error.Length > 0)
        {
            return false;
        }
        path = new ContentPath(relative!);
        return true;
    }

    /// <summary>The path checked, or an <see cref="ArgumentException"/> saying why it is refused.</summary>
    public static ContentPath Create(string relative) =>
        TryCreate(relative, out var path, out var error) ? path : throw new ArgumentException(error, nameof(relative));

    /// <summary>This path with <paramref name="extension"/> (such as ".json") added.</summary>
    public ContentPath WithExtension(string extension) => Create(Value + extension);

    /// <summary>The path under <paramref name="folder"/> on this machine.</summary>
    public string Under(string folder) => Path.Combine(folder, Value.Replace('/', Path.DirectorySeparatorChar));

    /// <inheritdoc />
    public override string ToString() => Value;

    private static string? Refusal(string? relative)
    {
        if (string.IsNullOrEmpty(relative))
        {
            return "the path is empty";
        }
        if (relative.Any(char.IsControl))
        {
            return "the path holds a control character";
        }
        if (relative.Contains('\\'))
        {
            return "the path holds a backslash";
        }
        // A colon marks a scheme ("http:"), a drive ("C:") or an alternate data stream: none belongs in a path.
        if (relative.Contains(':'))
        {
            return "the path names a scheme or a drive";
        }
        if (relative.StartsWith('/') || Path.IsPathRooted(relative))
        {
            return "the path is rooted";
        }
        foreach (var segment in relative.Split('/'))
        {
            if (segment is "" or "." or "..")
            {
                return segment == ".." ? "the path leaves its root (\"..\")" : "the path has an empty or \".\" segment";
            }
        }
        return null;
    }
}
