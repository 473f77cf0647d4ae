/*
 * Encodes text or a byte range for form bodies, with every overload ending in Encode. Text is
 * turned into UTF-8 first, so a character outside ASCII becomes several escapes: "é" is the bytes
 * C3 A9 and gives "%C3%A9". The output is pure ASCII, which makes the conversion back to a string
 * lossless.
 */
using System.Text;

namespace Korrin.Core.Net;

/// <summary>
/// Form URL encoding of UTF-8 bytes: letters, digits and "-_.!*()" stay, a space becomes "+", every other byte
/// becomes "%" and two upper-case hexadecimal digits.
/// </summary>
public static class WebUtility
{
    private const string Hex = "0123456789ABCDEF";

    public static string UrlEncode(string value) => Encoding.ASCII.GetString(Encode(Encoding.UTF8.GetBytes(value)));

    public static string UrlEncode(byte[] bytes, int offset, int count) => Encoding.ASCII.GetString(UrlEncodeToBytes(bytes, offset, count));

    public static byte[] UrlEncodeToBytes(byte[] bytes, int offset, int count) => Encode(bytes.AsSpan(offset, count));

    private static byte[] Encode(ReadOnlySpan<byte> bytes)
    {
        // Three output bytes per input byte is the worst case, so the list never has to grow.
        var encoded = new List<byte>(bytes.Length * 3);
        foreach (var b in bytes)
        {
            if (Stays(b))
            {
                encoded.Add(b);
            }
            else if (b == (byte)' ')
            {
                encoded.Add((byte)'+');
            }
            else
            {
                encoded.Add((byte)'%');
                // High half first: "/" is 0x2F, so 2 and 15 pick "2" and "F", giving "%2F".
                encoded.Add((byte)Hex[b >> 4]);
                encoded.Add((byte)Hex[b & 0xF]);
            }
        }
        return [.. encoded];
    }

    private static bool Stays(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
        || b is (byte)'-' or (byte)'_' or (byte)'.' or (byte)'!' or (byte)'*' or (byte)'(' or (byte)')';
}
