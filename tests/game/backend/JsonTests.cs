/*
 * Pins down the JSON layer that the game's records and replies pass through. Json writes and reads
 * text, Wrapper's coercers turn any value into the type asked for, and BCWrapper.GetPureResponse
 * strips the envelope from a reply. Throughout, bad input must give an empty or zero value and not
 * an exception.
 */
using Velmoria.Backend;
using Velmoria.Backend.BC;

namespace Velmoria.Tests;

public sealed class JsonTests
{
    [Fact]
    public void WritesCompactAsciiInInsertionOrder()
    {
        var value = new JsonData
        {
            ["z"] = "<a&b>+'/ \"\\\n\u007fسÉ😀",
            ["a"] = new object?[] { 1, long.MaxValue, 0.1f, 1f / 3, 1.5, null, true },
            ["empty"] = new List<JsonData> { new() },
        };

        const string Expected = """
            {"z":"<a&b>+'/ \"\\\u000a\u007f\u0633\u00c9\ud83d\ude00","a":[1,9223372036854775807,0.1,0.333333343,1.5,null,true],"empty":[{}]}
            """;
        Assert.Equal(Expected, Json.Write(value));
        Assert.Equal(Expected, Json.Write(Json.Read(Expected)));
    }

    /// <summary>
    /// Numbers that are not finite become 0, and half a surrogate pair becomes the replacement
    /// character, so the text can still be read back.
    /// </summary>
    [Fact]
    public void ValuesThatJsonCannotHoldStillGiveReadableText() =>
        Assert.Equal(
            [0L, 0L, "cut \ufffd"],
            Wrapper.GetObjectList(Json.Read(Json.Write(new object[] { float.NaN, double.PositiveInfinity, "cut \ud83d" }))));

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\":\"\\ud83d\"}")]
    [InlineData("[1]")]
    public void TextThatIsNoObjectReadsAsAnEmptyRecord(string text) => Assert.Empty(Wrapper.GetDataFromKey(text));

    /// <summary>
    /// Text counts as a number only as a whole, so "12abc" gives 0 and not 12. GetInt cuts -2.9 to
    /// -2 while GetLong gives 0 for it, and a value too large for an int gives 0 instead of
    /// wrapping. Only true and "1" are true here.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, 0, false, "")]
    [InlineData("12abc", 0, 0, 0, false, "12abc")]
    [InlineData("1", 1, 1, 1, true, "1")]
    [InlineData("true", 0, 0, 0, false, "true")]
    [InlineData("NaN", 0, 0, 0, false, "NaN")]
    [InlineData(true, 0, 0, 0, true, "True")]
    [InlineData(-2.9, -2, 0, -2.9, false, "-2.9")]
    [InlineData(3.0, 3, 3, 3, false, "3")]
    [InlineData(5_000_000_000L, 0, 5_000_000_000L, 5e9, false, "5000000000")]
    public void CoercersTakeAnyValue(object? value, int asInt, long asLong, double asDouble, bool asBool, string asText)
    {
        Assert.Equal(
            (asInt, asLong, asDouble, asDouble * 1000, asBool, asText),
            (Wrapper.GetInt(value), Wrapper.GetLong(value), Wrapper.GetDouble(value), Wrapper.GetTime(value), Wrapper.GetBool(value),
                Wrapper.GetString(value)));
    }

    /// <summary>
    /// Without includeResponse the inner response is returned, parsed first if it is text, and a
    /// response that is no object gives an empty record. With it, the data object comes back
    /// untouched. When data is null, both return the whole reply.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"response":{"a":1}}}""", """{"a":1}""", """{"response":{"a":1}}""")]
    [InlineData("""{"data":null,"x":1}""", """{"data":null,"x":1}""", """{"data":null,"x":1}""")]
    [InlineData("""{"data":{"response":"{\"a\":1}"}}""", """{"a":1}""", """{"response":"{\"a\":1}"}""")]
    [InlineData("""{"data":{"response":7}}""", "{}", """{"response":7}""")]
    [InlineData("<html>", "{}", "{}")]
    public void RepliesAreUnwrapped(string reply, string inner, string data)
    {
        Assert.Equal(inner, Json.Write(BCWrapper.GetPureResponse(reply, includeResponse: false)));
        Assert.Equal(data, Json.Write(BCWrapper.GetPureResponse(reply, includeResponse: true)));
    }
}
