/*
 * Checks that a StaticValue returns its text unchanged and reads it as an integer and a float,
 * with 0 for text that does not fit the type.
 */
using TemplateData;

namespace DoubleTake.Game.Tests.Data;

public class StaticValueTests
{
    /// <summary>
    /// 2147483648 is int.MaxValue + 1, so only the float can hold it.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 12f)]
    [InlineData("-3", -3, -3f)]
    [InlineData("", 0, 0f)]
    [InlineData("abc", 0, 0f)]
    [InlineData("1.5", 0, 1.5f)]
    [InlineData("2147483648", 0, 2147483648f)]
    public void Text_reads_as_a_number_or_as_zero(string text, int asInt, float asFloat)
    {
        var value = new StaticValue { key = "k", value = text };

        Assert.Equal(text, value.strValue);
        Assert.Equal(asInt, value.intValue);
        Assert.Equal(asFloat, value.floatValue);
    }
}
