/*
 * Pins the exact text JsonWriter produces and what JsonParser accepts, mostly by comparing whole
 * strings, so even a changed space fails. The escaping test sends the writer's output back through
 * the parser, while the reader test parses first and then rewrites. Refused input must surface as
 * a FormatException.
 */
using Marrowfield.Game.State;

namespace Marrowfield.Tests.State;

public class JsonTextTests
{
    [Fact]
    public void The_writer_prints_the_exact_form()
    {
        var doc = new JsonObject()
            .Add("Levels", new JsonArray()
                .Add(new JsonObject().Add("isLock", "false").Add("isSelected", "true"))
                .Add(new JsonObject()))
            .Add("Empty", new JsonArray())
            .Add("Nested", new JsonArray().Add(new JsonArray().Add(new JsonValue("1"))));
        // Arrays keep a space inside each bracket, so an empty one holds two; objects have none,
        // and an empty one is {}.
        Assert.Equal("{\"Levels\":[ {\"isLock\":\"false\", \"isSelected\":\"true\"}, {} ], \"Empty\":[  ], \"Nested\":[ [ \"1\" ] ]}", JsonWriter.Write(doc));
    }

    /// <summary>
    /// The last row's control characters go out raw, so the parser has to accept them inside
    /// strings.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]
    [InlineData("line\nfeed\rreturn", "line\\nfeed\\rreturn")]
    [InlineData("tab\tback\bform\f", "tab\\tback\\bform\\f")]
    [InlineData("bell\u0007 unit\u001f slash/ é 終", "bell\u0007 unit\u001f slash/ é 終")]
    public void Only_the_seven_characters_are_escaped_and_everything_reads_back(string text, string escaped)
    {
        // The text serves as key and value, so both are escaped and read back.
        string written = JsonWriter.Write(new JsonObject().Add(text, text));
        Assert.Equal($"{{\"{escaped}\":\"{escaped}\"}}", written);
        var back = (JsonObject)JsonParser.Parse(written);
        Assert.Equal(text, back.Members[0].Key);
        Assert.Equal(text, ((JsonValue)back[text]!).Text);
    }

    /// <summary>
    /// Scalars end up as text: -2.5e3 keeps its spelling but gains quotes, and null becomes an
    /// empty string. A repeated key keeps its last value.
    /// </summary>
    [Theory]
    [InlineData(" { \"a\" : [ 1 , -2.5e3 , true , null ] } ", "{\"a\":[ \"1\", \"-2.5e3\", \"true\", \"\" ]}")]
    [InlineData("{\"u\":\"\\u00e9\\u0041\\/\"}", "{\"u\":\"éA/\"}")]
    [InlineData("{\"k\":\"1\",\"k\":\"2\"}", "{\"k\":\"2\"}")]
    [InlineData("[]", "[  ]")]
    public void The_reader_takes_standard_json(string text, string rewritten)
    {
        Assert.Equal(rewritten, JsonWriter.Write(JsonParser.Parse(text)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":\"b\"")]
    [InlineData("{\"a\" \"b\"}")]
    [InlineData("{a:\"b\"}")]
    [InlineData("{\"a\":\"b\",}")]
    [InlineData("[\"a\" \"b\"]")]
    [InlineData("\"open")]
    [InlineData("{\"a\":\"\\q\"}")]
    [InlineData("{\"a\":\"\\u12\"}")]
    [InlineData("{\"a\":tru}")]
    [InlineData("{} {}")]
    [InlineData("{\"a\":01x}")]
    public void Malformed_text_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => JsonParser.Parse(text));
    }

    [Fact]
    public void Deep_nesting_is_refused_instead_of_overflowing_the_stack()
    {
        // A stack overflow cannot be caught and would end the whole test run.
        Assert.Throws<FormatException>(() => JsonParser.Parse(new string('[', 100_000)));
        // Exactly MaxDepth levels must still parse, so the limit is inclusive.
        var fine = new string('[', JsonParser.MaxDepth) + new string(']', JsonParser.MaxDepth);
        Assert.IsType<JsonArray>(JsonParser.Parse(fine));
    }
}
