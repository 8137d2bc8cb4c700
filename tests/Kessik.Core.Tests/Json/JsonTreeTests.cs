/*
 * Fixes the tree's behaviour by example, from text to tree, back to text, and out through the
 * typed readers. The parser repairs or drops much that is malformed, and throws JsonParseException
 * with a position where it can make no tree. The readers treat a missing member and a null member
 * differently, and several expectations turn on that.
 */
using Kessik.Engine;
using Kessik.Engine.Headless;
using Quorvel.Fundamental.Json;

namespace Kessik.Core.Tests.Json;

public sealed class JsonTreeTests
{
    /// <summary>
    /// Static and shared by two tests, so no test may change it. The value of big lies above
    /// int.MaxValue, 2147483647, to force the overflow case.
    /// </summary>
    private static readonly JsonNode Sample = JsonNode.ParseJsonString(
        """{"text": "12", "flag": true, "half": 2.5, "big": 3000000000, "null": null, "object": {}, "array": [1]}""")!;

    /// <summary>
    /// Blank text gives no tree. 2.0 shrinks to an integer while 2.50 keeps its zero, 1e400 is
    /// beyond a double and becomes null, and (5) is read as -5. Empty places between commas vanish.
    /// A repeated key keeps its first place and takes the last value. A member with an unquoted key
    /// is dropped, and = passes for a colon.
    /// </summary>
    [Theory]
    [InlineData("  ", null)]
    [InlineData("nothing", null)]
    [InlineData("2.0", "2")]
    [InlineData("2.50", "2.50")]
    [InlineData("[1e30,1.23e67,-1e-30,0.5e-28,1e-28,0e-30,1e400]", "[1E+30,1.23E+67,-1E-30,5E-29,0.0000000000000000000000000001,0,null]")]
    [InlineData("[truly,fake,(5),1e3,?]", "[true,false,-5,1000,null]")]
    [InlineData(""" { "a" : [ 1 ,, 2 , ] , "b" : null } """, """{"a":[1,2],"b":null}""")]
    [InlineData("""{"x":1,"y":0,"x":2}""", """{"x":2,"y":0}""")]
    [InlineData("""{a:1,"b"=2}""", """{"b":2}""")]
    [InlineData("""["caf\u00E9\/\q", "\u000b\t"]""", """["café/q","\u000B\t"]""")]
    [InlineData("""{"n": "end\\", "k\\": "a, b", "c": "\\\" }"}""", """{"n":"end\\","k\\":"a, b","c":"\\\" }"}""")]
    public void Text_is_read_leniently_and_printed_compactly(string text, string? printed) =>
        Assert.Equal(printed, JsonNode.ParseJsonString(text)?.ToJsonString());

    // Each text that no tree can be made of, where it goes wrong in it as given (white space counted), and what is wrong there.
    [Theory]
    [InlineData("{", 0, "'{' is opened")]
    [InlineData("[", 0, "'[' is opened")]
    [InlineData("\"", 0, "string is opened")]
    [InlineData("  [1, {\n  ]", 6, "'{' is opened")]
    [InlineData("[[[", 1, "'[' is opened")]
    [InlineData("{\"a\"}", 4, "\"a\" has no value")]
    [InlineData("{\"a\":1, \"b\"}", 11, "\"b\" has no value")]
    [InlineData("[\"a\\\"]", 3, "backslash")]
    [InlineData("\"a\\\"", 2, "backslash")]
    [InlineData("{\"a\": \"x\\\"}", 8, "backslash")]
    [InlineData("\"\\u12\"", 1, "four hexadecimal digits")]
    [InlineData("[\"ok\", \"\\uXYZW\"]", 8, "four hexadecimal digits")]
    [InlineData("{\"\\u00\":1}", 2, "four hexadecimal digits")]
    public void What_cannot_be_read_at_all_says_where_it_went_wrong(string text, int position, string reason)
    {
        var error = Assert.Throws<JsonParseException>(() => JsonNode.ParseJsonString(text));

        // Position counts from 0, the letter in the message from 1. When a backslash swallows the
        // closing quote, the backslash is what gets reported: index 3 in ["a\"].
        Assert.Equal(position, error.Position);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        Assert.Contains($"at letter {position + 1} of {text.Length}", error.Message, StringComparison.Ordinal);
        // A reader that takes the platform's parse errors takes it too.
        Assert.IsAssignableFrom<FormatException>(error);
    }

    [Fact]
    public void A_fault_on_a_later_line_gives_its_line_and_column()
    {
        var error = Assert.Throws<JsonParseException>(() => JsonNode.ParseJsonString("{\n  \"a\": 1,\n  \"b\"\n}"));

        // Both count from 1. The third line has five letters, two spaces and "b", so column 6 is
        // directly after the key.
        Assert.Equal((3, 6), (error.Line, error.Column));
    }

    [Theory]
    [InlineData("[", "]")]
    [InlineData("{\"a\":", "}")]
    public void Very_deep_nesting_is_an_error_and_not_a_stack_overflow(string open, string close)
    {
        string Nested(int depth) =>
            string.Concat(Enumerable.Repeat(open, depth).Append("1").Concat(Enumerable.Repeat(close, depth)));

        // The limit lies between the two depths. A stack overflow would end the process, so the
        // refusal must be an exception that a caller can catch.
        Assert.Equal(Nested(100), JsonNode.ParseJsonString(Nested(100))!.ToJsonString());
        Assert.Throws<JsonParseException>(() => JsonNode.ParseJsonString(Nested(50_000)));
    }

    [Fact]
    public void Pretty_printing_indents_with_tabs_and_leaves_strings_alone()
    {
        // The string is made of layout characters, which must cause no breaks inside it. The empty
        // array still gets a line holding nothing but tabs.
        var tree = new JsonObject { ["a"] = "{,:\\", ["b"] = new JsonArray { 1, new JsonArray() } };

        Assert.Equal(
            ["{", "\t\"a\": \"{,:\\\\\",", "\t\"b\": [", "\t\t1,", "\t\t[", "\t\t\t", "\t\t]", "\t]", "}"],
            tree.ToJsonPrettyPrintString().Split('\n'));
    }

    [Fact]
    public void Readers_convert_what_they_find()
    {
        Assert.Equal(12, Sample.GetInt("text", 7));
        Assert.Equal(2, Sample.GetInt("half"));
        Assert.Equal(2.5f, Sample.GetFloat("half"));
        Assert.Equal(3_000_000_000, Sample.GetLong("big"));
        Assert.Equal("True", Sample.GetString("flag"));
        // A fallback answers for a missing member, not for a null one: GetString returns the null,
        // and GetInt below throws even with 7 given.
        Assert.Null(Sample.GetString("null", "fallback"));
        Assert.Throws<OverflowException>(() => Sample.GetInt("big"));
        Assert.Throws<NullReferenceException>(() => Sample.GetInt("null", 7));
        Assert.Throws<InvalidCastException>(() => Sample.GetInt("object"));
        Assert.Throws<InvalidCastException>(() => Sample.GetJsonArray("object"));
    }

    [Theory]
    [InlineData("1.23e67", 1.23e67)]
    [InlineData("-1e-30", -1e-30)]
    [InlineData("-0.000000000000000000000000000015", -1.5e-29)]
    public void A_number_that_a_decimal_cannot_hold_is_read_whole_with_its_sign(string text, double value)
    {
        var node = JsonNode.ParseJsonString($$"""{"n": {{text}}}""")!;
        Assert.Equal(value, node.GetDouble("n"));
        // 1.23e67 is beyond float too, so the sign is compared here and not the value. A tiny
        // number rounded away would show a sign of 0.
        Assert.Equal(Math.Sign(value), Math.Sign(node.GetFloat("n")));
        Assert.Equal(value, (double)JsonNode.ParseJsonString(node.ToJsonString())!["n"]);
    }

    [Fact]
    public void Readers_chain_through_missing_members_but_not_through_null()
    {
        // A missing member yields a node that can be asked further, so the chain ends in the
        // fallback 7.
        Assert.Equal(7, Sample.GetJsonNode("missing").GetJsonNode("deeper").GetInt("id", 7));
        Assert.Equal("", Sample.GetJsonNode("missing")!.ToString());
        Assert.Equal(-1, (int)Sample.Get("missing"));
        Assert.Equal("[]", Sample.GetJsonArray("missing")!.ToJsonString());
        // Now the receiver itself is null: GetString accepts that and returns the fallback, while
        // GetInt throws.
        Assert.Equal("fallback", Sample["null"].GetString("id", "fallback"));
        Assert.Throws<NullReferenceException>(() => Sample["null"].GetInt("id", 7));
        Assert.Throws<KeyNotFoundException>(() => Sample["missing"]);
    }

    [Fact]
    public void A_date_is_read_as_local_time_and_anything_else_as_now()
    {
        using var game = new HeadlessGame();
        var node = new JsonObject { ["good"] = "2024-03-20T10:00:00+03:30", ["bad"] = "soon", ["null"] = null };

        // 10:00 at +03:30 is 06:30 UTC, which is then compared in the machine's own zone.
        Assert.Equal(new DateTime(2024, 3, 20, 6, 30, 0, DateTimeKind.Utc).ToLocalTime(), node.GetDateTime("good"));
        Assert.All(["bad", "null", "missing"], key => Assert.Equal(Clock.LocalNow.DateTime, node.GetDateTime(key)));
        // The missing key gives the current time as well but logs nothing.
        Assert.Equal(["bad it is not date format!", "null it is not date format!"], game.Lines.Select(line => line.Message));
    }
}
