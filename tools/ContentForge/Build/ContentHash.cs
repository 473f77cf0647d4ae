using System.Security.Cryptography;
using System.Text;

namespace ContentForge.Build;

/// <summary>Short, stable fingerprints for job keys and seeds.</summary>
internal static class ContentHash
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..16];

    public static string OfFile(string path) => Of(File.ReadAllBytes(path));

    /// <summary>A 64-bit FNV-1a hash of a text: the same on every machine and every run.</summary>
    public static ulong Stable64(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash = (hash ^ b) * 1099511628211UL;
        }

        return hash;
    }
}
