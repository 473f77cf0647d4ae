using System.Text;

namespace Korrin.Core;

/// <summary>One asset taken from an asset package: its name inside the package and its bytes.</summary>
public sealed class BundleAsset(string name, byte[] bytes)
{
    private string? m_text;

    public string name { get; } = name;

    public byte[] bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public string text => m_text ??= new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
}
