/*
 * Turns a tree of nulls, scalars, tables and lists into JSON text. SerializeValue picks the form
 * by runtime type, and SerializeTable and SerializeList call it back for their members, one depth
 * further down. All output ends in the single-character Append, which may replace Buffer with a
 * larger array, so a caller must read Buffer and Size after writing. As a mutable struct it has to
 * be shared by reference, for a copy advances its own Size.
 */
using System.Collections;
using System.Globalization;

namespace CustomPlugins;

/// <summary>Writes a value tree as ASCII straight into a buffer that doubles when it is full.</summary>
internal struct JsonWriter(byte[] buffer)
{
    /// <summary>
    /// Room for the longest text that can come: long.MinValue takes 20 characters, and a G15 double
    /// such as -1.23456789012345E-308 takes 22.
    /// </summary>
    private const int LongestNumber = 32;

    public byte[] Buffer { get; private set; } = buffer;
    public int Size { get; private set; }

    private static JsonException Failed => new("Json encode failed");

    public void SerializeValue(object? value, int depth)
    {
        switch (value)
        {
            case null:
                Append("null");
                break;
            case bool flag:
                Append(flag ? "true" : "false");
                break;
            case string or char:
                SerializeString(value.ToString()!);
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                AppendNumber((ISpanFormattable)value, "D");
                break;
            // Negative zero matches as well. A float zero must not reach the next case, where it
            // would be nudged down and written as -1.401298E-45.
            case 0f or 0d:
                Append('0');
                break;
            // For example, 1234566.5f is nudged to 1234566.625 and written as 1234567.
            case float number when float.IsFinite(number):
                // The formatter rounds a tie to even; the smallest nudge makes it round up.
                AppendNumber(number > 0 ? Math.BitIncrement(number) : Math.BitDecrement(number), "G7");
                break;
            case float or double:
                AppendNumber((ISpanFormattable)value, "G15");
                break;
            case JsonObject table when depth < Json.MaxDepth:
                SerializeTable(table, depth + 1);
                break;
            case JsonList or Array when depth < Json.MaxDepth:
                SerializeList((IList)value, depth + 1);
                break;
            // A table or list already at MaxDepth fails its guard and ends here, as does an
            // unlisted type such as decimal. What was written before stays in the buffer.
            default:
                throw Failed;
        }
    }

    private void SerializeTable(JsonObject table, int depth)
    {
        Append('{');
        foreach ((string key, object? value) in table)
        {
            SerializeString(key);
            Append(':');
            SerializeValue(value, depth);
            Append(',');
        }
        AppendOrChange('}', table.Count);
    }

    private void SerializeList(IList list, int depth)
    {
        Append('[');
        foreach (object? value in list)
        {
            SerializeValue(value, depth);
            Append(',');
        }
        AppendOrChange(']', list.Count);
    }

    private void SerializeString(string text)
    {
        Append('"');
        foreach (char unit in text)
        {
            // The index found in EscapedUnits also picks the letter from EscapeLetters, so the two
            // must keep the same order.
            int escape = JsonReader.EscapedUnits.IndexOf(unit);
            if (escape >= 0)
            {
                Append('\\');
                Append(JsonReader.EscapeLetters[escape]);
            }
            else if (unit is < ' ' or > '~')
            {
                Append("\\u");
                // A char would ignore the format, hence the cast: unit 0xE9 gives 00e9. A
                // surrogate pair gives two such escapes.
                AppendNumber((int)unit, "x4");
            }
            else
                Append(unit);
        }
        Append('"');
    }

    /// <summary>The closing bracket takes the place of the last member's comma.</summary>
    private void AppendOrChange(char bracket, int members)
    {
        // An empty table or list wrote no comma, so stepping back would eat its opening bracket.
        if (members > 0)
            Size--;
        Append(bracket);
    }

    private void AppendNumber<T>(T number, string format)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[LongestNumber];
        number.TryFormat(digits, out int length, format, CultureInfo.InvariantCulture);
        Append(digits[..length]);
    }

    private void Append(scoped ReadOnlySpan<char> text)
    {
        foreach (char unit in text)
            Append(unit);
    }

    private void Append(char unit)
    {
        if (Size == Buffer.Length)
        {
            // Doubling alone would leave a zero-length buffer at zero.
            var larger = new byte[Math.Max(1, Size * 2)];
            Buffer.CopyTo(larger, 0);
            Buffer = larger;
        }
        Buffer[Size++] = (byte)unit;
    }
}
