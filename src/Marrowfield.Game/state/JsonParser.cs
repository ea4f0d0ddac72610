/*
 * Turns a JSON text into a node tree by recursive descent, in one pass and without a token list.
 * Parse makes a Reader whose cursor, _at, is shared by the whole descent; Node looks at the next
 * character and hands over to Object, Array, String or Bare, and the first two call Node again one
 * level deeper. Each of these four starts with the cursor on its first character and, on success,
 * leaves it just past its last. Callers skip whitespace before they look at the next token.
 */
using System.Globalization;
using System.Text;

namespace Marrowfield.Game.State;

/// <summary>
/// Reads a JSON text back into the tree the save files are written from. Standard JSON, plus the raw
/// control characters the writer leaves unescaped; bare numbers and literals read as their text.
/// Anything else is a <see cref="FormatException"/>.
/// </summary>
public static class JsonParser
{
    /// <summary>Deeper nesting is refused rather than risking the stack; the files nest five deep.</summary>
    public const int MaxDepth = 64;

    /// <summary>The tree of a whole text.</summary>
    public static JsonNode Parse(string text)
    {
        var reader = new Reader(text);
        reader.SkipSpace();
        var node = reader.Node(0);
        reader.SkipSpace();
        // Without this check, a text such as {} {} would pass as its first object and the rest
        // would be dropped silently.
        if (!reader.AtEnd) throw reader.Fail("text after the end of the document");
        return node;
    }

    /// <summary>
    /// The cursor is mutable state in a struct, so a copy would advance by itself and leave this
    /// one behind; keep one Reader in a local variable.
    /// </summary>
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
            // The root is depth 0, so 65 nested arrays pass if the innermost is empty; any value
            // inside that one would be at depth 65 and is refused.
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
            // The empty object is settled here because the loop below insists on at least one
            // member.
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
                SkipSpace();
                // Going round again demands another quoted key, so {"a":1,} fails at its closing
                // brace.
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
                // A comma commits the loop to another value; in [1,] the closing bracket reaches
                // Bare, which rejects it.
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
            // Text without escapes is cut straight from the source. The post-increment gives the
            // length up to the closing quote, then steps over it.
            if (_at < _text.Length && _text[_at] == '"') return _text.Substring(start, _at++ - start);
            // Reached at a backslash or at the end of the text; the part already scanned is copied
            // so the loop can go on from there.
            var s = new StringBuilder(_text, start, _at - start, _at - start + 16);
            while (true)
            {
                if (AtEnd) throw Fail("text without its closing quote");
                char c = _text[_at++];
                if (c == '"') return s.ToString();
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
                        // The length test comes first because AsSpan throws its own exception type
                        // when fewer than four characters remain.
                        if (_at + 4 > _text.Length || !ushort.TryParse(_text.AsSpan(_at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                            throw Fail("bad \\u escape");
                        s.Append((char)code);
                        _at += 4;
                        break;
                    default: throw Fail($"unknown escape \\{e}");
                }
            }
        }

        // Numbers, true, false and null: kept as their text, null as no text.
        private JsonValue Bare()
        {
            int start = _at;
            while (_at < _text.Length && (char.IsAsciiLetterOrDigit(_text[_at]) || _text[_at] is '-' or '+' or '.')) _at++;
            if (_at == start) throw Fail($"unexpected '{_text[_at]}'");
            var word = _text.AsSpan(start, _at - start);
            if (word.SequenceEqual("null")) return new JsonValue("");
            if (word.SequenceEqual("true") || word.SequenceEqual("false") || IsNumber(word)) return new JsonValue(word.ToString());
            // Moves back so that Fail reports where the word begins, not where it ends.
            _at = start;
            throw Fail($"unexpected '{word}'");
        }

        /// <summary>
        /// The first-character test rejects +1 and .5, which TryParse would accept. The word is
        /// never empty here, since Bare has already thrown in that case.
        /// </summary>
        private static bool IsNumber(ReadOnlySpan<char> word) =>
            (word[0] == '-' || char.IsAsciiDigit(word[0])) &&
            double.TryParse(word, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out _);

        private readonly bool Peek(char c) => _at < _text.Length && _text[_at] == c;

        private void Expect(char c)
        {
            if (!Peek(c)) throw Fail(AtEnd ? $"ends where '{c}' was expected" : $"'{_text[_at]}' where '{c}' was expected");
            _at++;
        }
    }
}
