/*
 * Decodes JSON by recursive descent in one pass over the bytes. Parse fetches a token and hands it
 * to ParseValue, which calls itself through the table and list parsers for nested values. All of
 * them share the cursor _p, which only moves forward, so a token once fetched cannot be put back
 * and is passed along instead. For strings and numbers the token covers just the first character,
 * and ParseString or ParseNumber must run next to consume the rest. Malformed input ends in a
 * JsonException.
 */
using System.Globalization;
using System.Text;

namespace CustomPlugins;

/// <summary>Reads the first value of a byte range. Whatever follows that value is ignored.</summary>
internal ref struct JsonReader(ReadOnlySpan<byte> bytes)
{
    /// <summary>
    /// Runs parallel to EscapeLetters: the letter at an index stands for the unit at the same
    /// index, as n at 4 gives the line feed at 4. Change both together.
    /// </summary>
    public const string EscapedUnits = "\"\\\b\f\n\r\t";
    public const string EscapeLetters = "\"\\bfnrt";
    private const int HexDigits = 4;

    private enum Token
    {
        /// <summary>
        /// Stands for the end of the bytes and for an unknown character alike; no parser accepts
        /// it, so both become syntax errors.
        /// </summary>
        None,
        CurlyOpen,
        CurlyClose,
        SquaredOpen,
        SquaredClose,
        Colon,
        Comma,
        String,
        Number,
        True,
        False,
        Null,
    }

    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private int _p;
    /// <summary>
    /// One builder serves all strings, since ParseString never nests and copies its result out
    /// before the next one clears it.
    /// </summary>
    private StringBuilder? _sb;

    /// <summary>One byte for each ASCII unit and an escape for every other, which reads back as the same unit.</summary>
    public static byte[] ToASCII(string text)
    {
        if (Ascii.IsValid(text))
            return Encoding.ASCII.GetBytes(text);
        var escaped = new StringBuilder(text.Length * 2);
        foreach (char unit in text)
        {
            if (char.IsAscii(unit))
                escaped.Append(unit);
            else
                escaped.Append($"\\u{(int)unit:x4}");
        }
        return Encoding.ASCII.GetBytes(escaped.ToString());
    }

    public object? Parse() => ParseValue(GetNextToken(), depth: 0);

    /// <summary>
    /// Depth counts the containers already open. With a limit of 256, the 256th nested one opens at
    /// depth 255 and passes, while the 257th falls through to the syntax error.
    /// </summary>
    private object? ParseValue(Token token, int depth) =>
        token switch
        {
            Token.CurlyOpen when depth < Json.MaxDepth => ParseJsonObject(depth + 1),
            Token.SquaredOpen when depth < Json.MaxDepth => ParseJsonList(depth + 1),
            Token.String => ParseString(),
            Token.Number => ParseNumber(),
            Token.True => true,
            Token.False => false,
            Token.Null => null,
            _ => throw JsonException.SyntaxError,
        };

    private JsonObject ParseJsonObject(int depth)
    {
        var table = new JsonObject();
        do
        {
            // Unlike a list, a table may end in a comma.
            Token token = GetNextToken();
            if (token == Token.CurlyClose)
                break;
            string key = token == Token.String ? ParseString() : throw JsonException.SyntaxError;
            if (GetNextToken() != Token.Colon)
                throw JsonException.SyntaxError;
            // A repeated key is refused rather than letting the later value win.
            if (!table.TryAdd(key, ParseValue(GetNextToken(), depth)))
                throw new JsonException("Duplicate key");
        } while (Continues(Token.CurlyClose));
        return table;
    }

    private JsonList ParseJsonList(int depth)
    {
        var list = new JsonList();
        Token first = GetNextToken();
        if (first == Token.SquaredClose)
            return list;
        // The first token is already consumed, so it goes in directly. After a comma a value must
        // follow: in [1,] the bracket reaches ParseValue and throws.
        list.Add(ParseValue(first, depth));
        while (Continues(Token.SquaredClose))
            list.Add(ParseValue(GetNextToken(), depth));
        return list;
    }

    private bool Continues(Token close)
    {
        Token token = GetNextToken();
        // A comma means another entry, the matching bracket ends the container, and anything else,
        // the end of the text included, throws.
        return token == Token.Comma || (token == close ? false : throw JsonException.SyntaxError);
    }

    private string ParseString()
    {
        (_sb ??= new StringBuilder()).Clear();
        // An escaped quote is consumed inside ParseEscape, so only a bare one ends the loop; if
        // none comes, Take throws.
        for (char unit = Take(); unit != '"'; unit = Take())
            _sb.Append(unit == '\\' ? ParseEscape() : unit);
        return _sb.ToString();
    }

    private char ParseEscape()
    {
        char letter = Take();
        if (letter == '/')
            return letter;
        if (EscapeLetters.IndexOf(letter) is >= 0 and int index)
            return EscapedUnits[index];
        if (letter != 'u' || _p + HexDigits > _bytes.Length)
            throw JsonException.SyntaxError;
        ReadOnlySpan<byte> digits = _bytes.Slice(_p, HexDigits);
        _p += HexDigits;
        // Halves of a surrogate pair are read as separate escapes and meet again in the builder.
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out ushort unit)
            ? (char)unit
            : throw BadNumber;
    }

    private double ParseNumber()
    {
        // The token step has already taken the first digit or minus sign, hence the step back.
        int start = _p - 1;
        // Gathers any run of number characters and leaves the judgement to TryParse, so 1-2 is
        // taken whole and then refused. Integers above 2^53 lose precision as doubles:
        // 9007199254740993 reads as 9007199254740992.
        while (_p < _bytes.Length && "+-.0123456789Ee"u8.Contains(_bytes[_p]))
            _p++;
        return double.TryParse(_bytes[start.._p], NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            ? number
            : throw BadNumber;
    }

    private static JsonException BadNumber => new("Malformed number");

    private Token GetNextToken()
    {
        while (_p < _bytes.Length && (char)_bytes[_p] is ' ' or '\t' or '\n' or '\r')
            _p++;
        if (_p == _bytes.Length)
            return Token.None;
        return Take() switch
        {
            '{' => Token.CurlyOpen,
            '}' => Token.CurlyClose,
            '[' => Token.SquaredOpen,
            ']' => Token.SquaredClose,
            ':' => Token.Colon,
            ',' => Token.Comma,
            '"' => Token.String,
            '-' or (>= '0' and <= '9') => Token.Number,
            't' when Skip("rue"u8) => Token.True,
            'f' when Skip("alse"u8) => Token.False,
            'n' when Skip("ull"u8) => Token.Null,
            _ => Token.None,
        };
    }

    /// <summary>
    /// Moves the cursor past the rest of a literal only when all of it matches; the first letter
    /// has already been taken.
    /// </summary>
    private bool Skip(ReadOnlySpan<byte> word)
    {
        if (!_bytes[_p..].StartsWith(word))
            return false;
        _p += word.Length;
        return true;
    }

    /// <summary>
    /// Each byte becomes the char of the same value, so multi-byte encodings are not decoded here.
    /// </summary>
    private char Take() => _p < _bytes.Length ? (char)_bytes[_p++] : throw JsonException.SyntaxError;
}
