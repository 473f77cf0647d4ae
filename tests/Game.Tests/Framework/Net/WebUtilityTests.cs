/*
 * Checks form-style URL encoding, where a space becomes a plus sign and escapes are upper-case hex
 * of the UTF-8 bytes, for strings and byte ranges.
 */
using System.Text;
using Korrin.Core.Net;

namespace DoubleTake.Game.Tests.Framework.Net;

public sealed class WebUtilityTests
{
    [Theory]
    [InlineData("AZaz09-_.!*()", "AZaz09-_.!*()")]
    [InlineData("a b", "a+b")]
    [InlineData("a&b=c/d?e", "a%26b%3Dc%2Fd%3Fe")]
    [InlineData("~'\"", "%7E%27%22")]
    [InlineData("é€", "%C3%A9%E2%82%AC")]
    [InlineData("", "")]
    public void Form_encoding_keeps_the_safe_characters_and_escapes_every_other_byte(string value, string encoded)
    {
        Assert.Equal(encoded, WebUtility.UrlEncode(value));
    }

    [Fact]
    public void The_byte_range_forms_encode_only_the_range()
    {
        var bytes = Encoding.UTF8.GetBytes("xx a+b xx");
        // Offset 3 and length 3 select "a+b"; offset 2 and length 5 add the space on either side.
        Assert.Equal("a%2Bb", WebUtility.UrlEncode(bytes, 3, 3));
        Assert.Equal("+a%2Bb+"u8.ToArray(), WebUtility.UrlEncodeToBytes(bytes, 2, 5));
    }
}
