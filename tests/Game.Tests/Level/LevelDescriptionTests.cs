/*
 * Checks LevelDescription.Read, which turns a level's text, enciphered or plain JSON, into level
 * data or throws a LevelLoadException that gives the reason. Readable texts are compared field by
 * field. Unplayable ones are listed with a piece of the message each must produce. The tests
 * encipher their own texts through LevelCipherText and pass the same key to Read, except where a
 * wrong key is the point.
 */
namespace DoubleTake.Game.Tests.Level;

public sealed class LevelDescriptionTests
{
    /// <summary>
    /// Holds one entry of each border type, empty overlay names and a field the tests never look
    /// at, which must not stop the reading.
    /// </summary>
    private const string Valid = """
        {"mode":1,"aspectRatio":0.6667,"data":[{"borderType":1,"radius":51.9,"x":935,"y":546.5},
        {"borderType":2,"radius":38,"width":76,"height":56,"x":459,"y":599}],
        "base1":"base1.jpg","base2":"base2.jpg","diff1":"","diff2":"","extra":true}
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Enciphered_and_plain_descriptions_both_read(bool encipher)
    {
        var text = encipher ? LevelCipherText.Encipher(Valid) : Valid;

        var data = LevelDescription.Read(text, LevelCipherText.Key);

        Assert.Equal(1, data.mode);
        Assert.Equal(0.6667f, data.aspectRatio);
        Assert.Equal(2, data.data.Count);
        Assert.Equal((2, 76f, 56f), (data.data[1].borderType, data.data[1].width, data.data[1].height));
        Assert.Equal("base2.jpg", data.base2);
    }

    [Fact]
    public void Missing_fields_and_nulls_read_as_zero_or_empty()
    {
        // A null base2 and an absent diff1 must both come out as an empty string, never as null.
        var data = LevelDescription.Read("""{"mode":2,"aspectRatio":1,"base1":"a.png","base2":null,"data":[{"borderType":1,"radius":5},{"borderType":2,"width":4,"height":6,"x":3}]}""", LevelCipherText.Key);

        Assert.Equal("", data.base2);
        Assert.Equal("", data.diff1);
        Assert.Equal(2, data.data.Count);
        Assert.Equal((1, 5f, 0f, 0f), (data.data[0].borderType, data.data[0].radius, data.data[0].x, data.data[0].width));
        Assert.Equal((3f, 0f), (data.data[1].x, data.data[1].y));
    }

    /// <summary>
    /// Rows without data must still be refused for the reason they list, not just for having no
    /// differences. "C:x.png" has no slash, yet on Windows it names a path on another drive. The
    /// last row has 21 entries, one over the limit.
    /// </summary>
    public static TheoryData<string, string> Unplayable => new()
    {
        { "not a level at all", "neither deciphers nor reads as JSON" },
        { """{"mode":1,"aspectRatio":1,"base1":"a.jpg","data":{}}""", "neither deciphers nor reads as JSON" },
        { "null", "empty" },
        { """{"mode":1,"aspectRatio":1,"base1":"a.jpg","data":[]}""", "no differences" },
        { """{"mode":0,"aspectRatio":1,"base1":"a.jpg"}""", "mode is 0" },
        { """{"mode":4,"aspectRatio":1,"base1":"a.jpg"}""", "mode is 4" },
        { """{"mode":1,"aspectRatio":0,"base1":"a.jpg"}""", "aspectRatio 0" },
        { """{"mode":1,"aspectRatio":1,"base1":""}""", "no picture for the first board" },
        { """{"mode":1,"aspectRatio":1,"base1":"../main_002/base1.jpg"}""", "base1 \"../main_002/base1.jpg\" lies outside" },
        { """{"mode":1,"aspectRatio":1,"base1":"a.jpg","base2":"sub/b.jpg"}""", "base2 \"sub/b.jpg\" lies outside" },
        { """{"mode":1,"aspectRatio":1,"base1":"a.jpg","diff1":"/etc/passwd"}""", "diff1 \"/etc/passwd\" lies outside" },
        { """{"mode":1,"aspectRatio":1,"base1":"a.jpg","diff2":"C:x.png"}""", "diff2 \"C:x.png\" lies outside" },
        { $$"""{"mode":1,"aspectRatio":1,"base1":"a.jpg","data":[{{string.Join(",", Enumerable.Repeat("{}", 21))}}]}""", "21 differences" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void Unplayable_descriptions_are_refused_with_the_reason(string description, string reason)
    {
        // The text is enciphered first, so even the row that is no level deciphers well and fails
        // only as JSON.
        var error = Assert.Throws<LevelLoadException>(() => LevelDescription.Read(LevelCipherText.Encipher(description), LevelCipherText.Key));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Twenty_differences_are_allowed()
    {
        // Twenty circles in a row, at x = 10, 30 and so on up to 390: the largest count that must
        // pass, next to the 21 refused above.
        var text = $$"""{"mode":3,"aspectRatio":1,"base1":"a.jpg","data":[{{string.Join(",", Enumerable.Range(0, 20).Select(i => $"{{\"borderType\":1,\"radius\":9,\"x\":{i * 20 + 10},\"y\":10}}"))}}]}""";

        Assert.Equal(20, LevelDescription.Read(text, LevelCipherText.Key).data.Count);
    }

    [Fact]
    public void A_description_enciphered_with_another_key_is_refused()
    {
        // Sixteen ASCII characters make a valid AES key, so enciphering succeeds and the failure
        // has to come from Read. It must surface as a LevelLoadException, not as a cryptographic
        // one.
        var text = LevelCipherText.Encipher(Valid, "0123456789abcdef");

        Assert.Throws<LevelLoadException>(() => LevelDescription.Read(text, LevelCipherText.Key));
    }
}
