/*
 * Pins down how JsonDecoder turns text into values: strings, doubles or floats, booleans, null,
 * lists and maps. Most tests feed one text to a decoder and compare both the value and
 * errorMessage, because a failure is reported there and not thrown. The instance call Decode is
 * used where that message or an option matters, and the static DecodeText where only the value
 * does. The last test covers the limit on nesting.
 */
using Zerlith.Sdk.Ads.Json;

namespace Zerlith.Tests.Sdk.Ads;

public class JsonDecoderTests
{
    /// <summary>
    /// Some results are lenient, not errors: the unknown escape \q vanishes whole, so a\qb gives
    /// ab, and 1.2.3 gives 0 with no message. Reading stops after the first value, so text behind
    /// it is ignored.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "\"\\u0041\"", "A" },
        { "\"a\\qb\"", "ab" },
        { "\"\\\"\\/\\\\\\b\\f\\n\\r\\t\"", "\"/\\\b\f\n\r\t" },
        { "1e3", 1000d },
        { "-2.5", -2.5d },
        { "1.2.3", 0d },
        { "true", true },
        { " false ", false },
        { "null", null },
        { "\"x\" trailing text is not read", "x" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Scalars_decode_to_their_values(string text, object? expected)
    {
        var decoder = new JsonDecoder();
        Assert.Equal(expected, decoder.Decode(text));
        Assert.Null(decoder.errorMessage);
    }

    [Fact]
    public void Objects_and_arrays_become_maps_and_lists_forgiving_missing_and_extra_commas()
    {
        // Doubled, missing and trailing commas are passed over, so [1,,2 "s"] has three items. The
        // repeated key a takes its last value, 2, but keeps its first place in the key order.
        var value = JsonDecoder.DecodeText("{\"a\":1,\"b\":[1,,2 \"s\"],\"a\":2 \"c\":{\"d\":null},}");
        var map = Assert.IsType<Dictionary<string, object?>>(value);
        Assert.Equal(["a", "b", "c"], map.Keys);
        Assert.Equal(2d, map["a"]);
        Assert.Equal([1d, 2d, "s"], Assert.IsType<List<object?>>(map["b"]));
        Assert.Null(Assert.IsType<Dictionary<string, object?>>(map["c"])["d"]);
    }

    [Fact]
    public void Numbers_can_be_read_as_32_bit_floats()
    {
        // The option has to be set before Decode runs; the integer 3 then becomes a float as well.
        var decoder = new JsonDecoder { parseNumbersAsFloat = true };
        Assert.Equal([0.5f, 3f], Assert.IsType<List<object?>>(decoder.Decode("[0.5, 3]")));
    }

    [Fact]
    public void A_string_longer_than_the_buffer_comes_back_whole()
    {
        // The two runs of 5000 letters and the newline make 10,001 characters, with the escape in
        // the middle, so characters on both sides of it must survive.
        var text = string.Concat(Enumerable.Range(0, 5000).Select(i => (char)('a' + i % 26)));
        Assert.Equal(text + "\n" + text, JsonDecoder.DecodeText("\"" + text + "\\n" + text + "\""));
    }

    [Theory]
    [InlineData("", "Error: 'Unable to parse value' at line 1")]
    [InlineData("{\"a\" 1}", "Error: 'Invalid token; expected ':'' at line 1")]
    [InlineData("{\n\"a\":1,\n\"b\" 2}", "Error: 'Invalid token; expected ':'' at line 3")]
    [InlineData("[1, 2", "Error: 'Invalid token' at line 1")]
    [InlineData("{\"a\":", "Error: 'Unable to parse value' at line 1")]
    [InlineData("{\"a\":\"open", "Error: 'Lexical error ocurred' at line 1")]
    [InlineData("[\"\\u00G1\"]", "Error: 'Lexical error ocurred' at line 1")]
    [InlineData("\"\\u12\"", "Error: 'Lexical error ocurred' at line 1")]
    [InlineData("\"ends with \\", "Error: 'Lexical error ocurred' at line 1")]
    [InlineData("{\"k\\", "Error: 'Lexical error ocurred' at line 1")]
    [InlineData("[tru]", "Error: 'Invalid token' at line 1")]
    [InlineData("nul", "Error: 'Unable to parse value' at line 1")]
    public void Malformed_text_answers_none_with_the_reason_and_never_throws(string text, string error)
    {
        var decoder = new JsonDecoder();
        var value = decoder.Decode(text);
        // A broken top-level string may still return the part read so far, so its value cannot
        // show success; errorMessage has to.
        if (text.StartsWith('"')) Assert.True(value is null or string);
        else Assert.Null(value);
        Assert.Equal(error, decoder.errorMessage);
    }

    [Theory]
    [InlineData('[', ']')]
    [InlineData('{', '}')]
    public void Nesting_a_hundred_thousand_deep_is_refused_without_overflowing_the_stack(char open, char close)
    {
        const int Depth = 100_000;
        // An object needs a key before each nested value, so its repeated opening is {"k": while
        // an array's is just the bracket.
        string inner = open == '{' ? "\"k\":" : "";
        var text = string.Concat(Enumerable.Repeat(open + inner, Depth)) + "1" + new string(close, Depth);
        var decoder = new JsonDecoder();
        Assert.Null(decoder.Decode(text));
        Assert.Equal("Error: 'Nesting too deep' at line 1", decoder.errorMessage);

        // Exactly MaxDepth levels are still accepted. Using the same decoder also shows that a new
        // Decode clears the earlier error.
        var shallow = string.Concat(Enumerable.Repeat(open + inner, JsonDecoder.MaxDepth)) + "1" + new string(close, JsonDecoder.MaxDepth);
        Assert.NotNull(decoder.Decode(shallow));
        Assert.Null(decoder.errorMessage);
    }
}
