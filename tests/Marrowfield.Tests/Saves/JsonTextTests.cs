/*
 * Pins the JSON dialect of the save files from both sides: the exact text JsonWriter prints, and
 * what JsonParser takes or refuses. Several tests send a text through both classes, so a change to
 * one can fail a test that seems to be about the other. Refusals must be FormatExceptions with
 * messages free of surrogates. Raw supplies lone surrogates to the tables that need them.
 */
using Marrowfield.Game.Saves.Format;

namespace Marrowfield.Tests.Saves;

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
        // Arrays have a space inside each bracket, so an empty one holds two spaces, while objects
        // have no padding. The bare value 1 is printed in quotes.
        Assert.Equal("{\"Levels\":[ {\"isLock\":\"false\", \"isSelected\":\"true\"}, {} ], \"Empty\":[  ], \"Nested\":[ [ \"1\" ] ]}", JsonWriter.Write(doc));
    }

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("back\\slash", "back\\\\slash")]
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]
    [InlineData("line\nfeed\rreturn", "line\\nfeed\\rreturn")]
    [InlineData("tab\tback\bform\f", "tab\\tback\\bform\\f")]
    [InlineData("bell\u0007 unit\u001f slash/ é 終", "bell\u0007 unit\u001f slash/ é 終")]
    public void Only_the_seven_characters_are_escaped_and_everything_reads_back(string text, string escaped)
    {
        // The text serves as both key and value, so both are escaped and read back. Control
        // characters outside the seven, such as U+0007, stay raw in the output, and the reader
        // must accept them inside strings.
        string written = JsonWriter.Write(new JsonObject().Add(text, text));
        Assert.Equal($"{{\"{escaped}\":\"{escaped}\"}}", written);
        var back = (JsonObject)JsonParser.Parse(written);
        Assert.Equal(text, back.Members[0].Key);
        Assert.Equal(text, ((JsonValue)back[text]!).Text);
    }

    [Theory]
    [InlineData(" { \"a\" : [ 1 , -2.5e3 , true , null ] } ", "{\"a\":[ \"1\", \"-2.5e3\", \"true\", \"\" ]}")]
    [InlineData("{\"u\":\"\\u00e9\\u0041\\/\"}", "{\"u\":\"éA/\"}")]
    [InlineData("{\"k\":\"1\",\"k\":\"2\"}", "{\"k\":\"2\"}")]
    [InlineData("[]", "[  ]")]
    public void The_reader_takes_standard_json(string text, string rewritten)
    {
        // Writing the parsed text again shows what the reader kept: numbers and true become their
        // own text, null becomes an empty text, and a repeated key keeps the last value.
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
    [InlineData("{\"a\":\"\\uD800\"}")]
    [InlineData("{\"a\":\"\\uDE00\\uD83D\"}")]
    [InlineData("{\"a\":\"<D800>\"}")]
    [InlineData("{\"<DC00>\":\"b\"}")]
    [InlineData("{\"a\":\"x<D83D>\"}")]
    public void Malformed_text_is_refused(string text)
    {
        var e = Assert.Throws<FormatException>(() => JsonParser.Parse(Raw(text)));
        Assert.DoesNotContain(e.Message, char.IsSurrogate);
    }

    /// <summary>
    /// A surrogate pair is named as the one character it forms, U+1F600, and a lone half by its own
    /// value.
    /// </summary>
    [Theory]
    [InlineData("{\"Levels\":😀}", "U+1F600")]
    [InlineData("{\"Levels\":[ \"a\" <D800> ]}", "U+D800")]
    [InlineData("{\"a\":\"b\"\u0007}", "U+0007")]
    public void A_message_names_an_unexpected_character_by_its_code_point(string text, string named)
    {
        var e = Assert.Throws<FormatException>(() => JsonParser.Parse(Raw(text)));
        Assert.Contains(named, e.Message);
        Assert.DoesNotContain(e.Message, char.IsSurrogate);
    }

    [Fact]
    public void Escaped_and_raw_surrogate_pairs_read_as_one_character()
    {
        // The first pair is written as two escapes and the second stands raw in the text.
        var obj = (JsonObject)JsonParser.Parse("{\"a\":\"\\uD83D\\uDE00 😀\"}");
        Assert.Equal("😀 😀", ((JsonValue)obj["a"]!).Text);
    }

    [Fact]
    public void Members_are_found_by_key_in_large_objects_and_a_repeated_key_keeps_its_place()
    {
        // This makes 2001 members with 2000 different keys, since k5 comes twice.
        var text = "{" + string.Join(", ", Enumerable.Range(0, 2000).Select(i => $"\"k{i}\":\"{i}\"")) + ", \"k5\":\"again\"}";
        var obj = (JsonObject)JsonParser.Parse(text);
        Assert.Equal(2000, obj.Count);
        Assert.Equal("again", ((JsonValue)obj["k5"]!).Text);
        // The second k5 replaces the value at position 5 and is not moved to the end.
        Assert.Equal(("k5", "again"), (obj.Members[5].Key, ((JsonValue)obj.Members[5].Value).Text));
        Assert.Equal("1999", ((JsonValue)obj["k1999"]!).Text);
        Assert.Null(obj["k2000"]);
    }

    [Fact]
    public void An_object_with_too_many_members_is_refused_with_a_clear_error()
    {
        int n = JsonParser.MaxMembers + 1;
        var text = "{" + string.Join(",", Enumerable.Range(0, n).Select(i => $"\"{i}\":\"\"")) + "}";
        var e = Assert.Throws<FormatException>(() => JsonParser.Parse(text));
        Assert.Contains($"more than {JsonParser.MaxMembers} members", e.Message);
        // One member fewer is exactly MaxMembers, which is still accepted.
        Assert.IsType<JsonObject>(JsonParser.Parse("{" + string.Join(",", Enumerable.Range(0, n - 1).Select(i => $"\"{i}\":\"\"")) + "}"));
    }

    [Fact]
    public void Deep_nesting_is_refused_instead_of_overflowing_the_stack()
    {
        // A stack overflow cannot be caught in .NET and would end the whole test process, so the
        // depth must be refused before it gets that far.
        Assert.Throws<FormatException>(() => JsonParser.Parse(new string('[', 100_000)));
        // Exactly MaxDepth levels still parse, so the limit is inclusive.
        var fine = new string('[', JsonParser.MaxDepth) + new string(']', JsonParser.MaxDepth);
        Assert.IsType<JsonArray>(JsonParser.Parse(fine));
    }

    /// <summary>Puts raw lone surrogates where the table writes &lt;D800&gt; (attribute texts cannot hold them).</summary>
    internal static string Raw(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "<(D[89A-F][0-9A-F]{2})>", m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());
}
