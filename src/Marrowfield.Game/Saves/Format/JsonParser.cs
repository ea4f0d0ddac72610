using System.Globalization;
using System.Text;

namespace Marrowfield.Game.Saves.Format;

/// <summary>
/// Reads a JSON text back into the tree the save files are written from. Standard JSON, plus the raw
/// control characters the writer leaves unescaped; bare numbers and literals read as their text.
/// Anything else, including text no UTF-16 string can hold (a lone surrogate, raw or escaped), is a
/// <see cref="FormatException"/>.
/// </summary>
public static class JsonParser
{
    /// <summary>Deeper nesting is refused rather than risking the stack; the files nest five deep.</summary>
    public const int MaxDepth = 64;

    /// <summary>More members in one object is refused; the files hold at most a few dozen.</summary>
    public const int MaxMembers = 10_000;

    /// <summary>The tree of a whole text.</summary>
    public static JsonNode Parse(string text)
    {
        var reader = new Reader(text);
        reader.SkipSpace();
        var node = reader.Node(0);
        reader.SkipSpace();
        if (!reader.AtEnd) throw reader.Fail("text after the end of the document");
        return node;
    }

    private ref struct Reader(string text)
    {
        private readonly string _text = text;
        private int _at;

        public readonly bool AtEnd => _at >= _text.Length;

        public readonly FormatException Fail(string what) => new($"JSON {what} at character {_at}");

        public void SkipSpace()
        {
            while (_at < _text.Length && _text[_at] is ' ' or '\t' or '\n' or '\r') _at++;
        }

        public JsonNode Node(int depth)
        {
            if (depth > MaxDepth) throw Fail("nested too deeply");
            if (AtEnd) throw Fail("ends where a value was expected");
            return _text[_at] switch
            {
                '{' => Object(depth),
                '[' => Array(depth),
                '"' => new JsonValue(String()),
                _ => Bare(),
            };
        }

        private JsonObject Object(int depth)
        {
            var obj = new JsonObject();
            _at++;
            SkipSpace();
            if (Peek('}')) { _at++; return obj; }
            while (true)
            {
                SkipSpace();
                if (!Peek('"')) throw Fail("member without a quoted key");
                string key = String();
                SkipSpace();
                Expect(':');
                SkipSpace();
                obj.Add(key, Node(depth + 1));
                if (obj.Count > MaxMembers) throw Fail($"object with more than {MaxMembers} members");
                SkipSpace();
                if (Peek(',')) { _at++; continue; }
                Expect('}');
                return obj;
            }
        }

        private JsonArray Array(int depth)
        {
            var array = new JsonArray();
            _at++;
            SkipSpace();
            if (Peek(']')) { _at++; return array; }
            while (true)
            {
                SkipSpace();
                array.Add(Node(depth + 1));
                SkipSpace();
                if (Peek(',')) { _at++; continue; }
                Expect(']');
                return array;
            }
        }

        private string String()
        {
            _at++;
            int start = _at;
            while (_at < _text.Length && _text[_at] != '"' && _text[_at] != '\\') _at++;
            if (_at < _text.Length && _text[_at] == '"') return Whole(_text.Substring(start, _at++ - start));
            var s = new StringBuilder(_text, start, _at - start, _at - start + 16);
            while (true)
            {
                if (AtEnd) throw Fail("text without its closing quote");
                char c = _text[_at++];
                if (c == '"') return Whole(s.ToString());
                if (c != '\\') { s.Append(c); continue; }
                if (AtEnd) throw Fail("escape cut off");
                char e = _text[_at++];
                switch (e)
                {
                    case '"': s.Append('"'); break;
                    case '\\': s.Append('\\'); break;
                    case '/': s.Append('/'); break;
                    case 'n': s.Append('\n'); break;
                    case 'r': s.Append('\r'); break;
                    case 't': s.Append('\t'); break;
                    case 'b': s.Append('\b'); break;
                    case 'f': s.Append('\f'); break;
                    case 'u':
                        if (_at + 4 > _text.Length || !ushort.TryParse(_text.AsSpan(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                            throw Fail("bad \\u escape");
                        s.Append((char)code);
                        _at += 4;
                        break;
                    default: throw Fail($"unknown escape \\{Shown(e)}");
                }
            }
        }

        // Numbers, true, false and null: kept as their text, null as no text.
        private JsonValue Bare()
        {
            int start = _at;
            while (_at < _text.Length && (char.IsAsciiLetterOrDigit(_text[_at]) || _text[_at] is '-' or '+' or '.')) _at++;
            if (_at == start) throw Fail($"unexpected {Shown(_at)}");
            var word = _text.AsSpan(start, _at - start);
            if (word.SequenceEqual("null")) return new JsonValue("");
            if (word.SequenceEqual("true") || word.SequenceEqual("false") || IsNumber(word)) return new JsonValue(word.ToString());
            _at = start;
            throw Fail($"unexpected '{word}'");
        }

        private static bool IsNumber(ReadOnlySpan<char> word) =>
            (word[0] == '-' || char.IsAsciiDigit(word[0])) &&
            double.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out _);

        // A text whose surrogates do not pair cannot be written back as UTF-8.
        private readonly string Whole(string value)
        {
            for (int i = 0; i < value.Length; i++)
            {
                if (!char.IsSurrogate(value[i])) continue;
                if (char.IsHighSurrogate(value[i]) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) i++;
                else throw Fail("text with a lone surrogate");
            }
            return value;
        }

        // The character at a position for a message: printable ASCII as itself, anything else by its code point.
        private readonly string Shown(int at)
        {
            char c = _text[at];
            if (char.IsHighSurrogate(c) && at + 1 < _text.Length && char.IsLowSurrogate(_text[at + 1]))
                return $"U+{char.ConvertToUtf32(c, _text[at + 1]):X4}";
            return Shown(c);
        }

        private static string Shown(char c) => c is >= ' ' and <= '~' ? $"'{c}'" : $"U+{(int)c:X4}";

        private readonly bool Peek(char c) => _at < _text.Length && _text[_at] == c;

        private void Expect(char c)
        {
            if (!Peek(c)) throw Fail(AtEnd ? $"ends where '{c}' was expected" : $"{Shown(_at)} where '{c}' was expected");
            _at++;
        }
    }
}
