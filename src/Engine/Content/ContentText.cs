using System.Text;

namespace DoubleTake.Engine.Content;

/// <summary>Reads text content: UTF-8, with or without a byte order mark; anything that is not UTF-8 is refused.</summary>
public static class ContentText
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of <paramref name="data"/>.</summary>
    /// <exception cref="ContentException">The bytes are not UTF-8 text.</exception>
    public static string Decode(byte[] data, string name)
    {
        ReadOnlySpan<byte> text = data;
        ReadOnlySpan<byte> byteOrderMark = [0xEF, 0xBB, 0xBF];
        if (text.StartsWith(byteOrderMark))
        {
            text = text[byteOrderMark.Length..];
        }
        try
        {
            return Strict.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw new ContentException($"\"{name}\" is not UTF-8 text");
        }
    }
}
