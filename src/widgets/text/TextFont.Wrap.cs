using System.Text;

namespace Vantor.Widgets;

public sealed partial class TextFont
{
    private static readonly StringBuilder Wrapped = new();
    private static readonly List<int> SoftBreaks = [];
    private static readonly List<int> SoftStarts = [];
    private static readonly List<bool> Joins = [];

    /// <summary>Whether the last <see cref="WrapText"/> had to break inside a piece that no line may break.</summary>
    public static bool SplitAWord { get; private set; }

    /// <summary>
    /// Breaks a text into lines no wider than a width: between words where it can (the words of <see cref="Words"/>
    /// among ideographs), inside a word where it must, and then after a slash if the word has one, so that a long path
    /// breaks between its folders, or between a number and its measure word.
    /// What does not fit the allowed number of lines (0 for any number) is left out.
    /// </summary>
    public string WrapText(string text, float maxWidth, int maxLineCount, EncodingStyle encoding, UIEmojiBase? emoji)
    {
        var lineWidth = ToUnits(maxWidth);
        if (lineWidth < 1)
            return text;

        var output = Wrapped.Clear();
        SoftBreaks.Clear();
        SoftStarts.Clear();
        SplitAWord = false;
        Words.MarkJoins(text, Joins);
        var (start, remaining, lineCount) = (0, lineWidth, 1);
        var (lineIsEmpty, afterSpace, afterSlash) = (true, false, 0);
        var scan = Scan(text, emoji);
        while (scan.MoveNext())
        {
            var offset = scan.Offset;
            var isSpace = IsUnit(scan, ' ');
            if (SkipTag(ref scan, text, encoding, out _))
                continue;
            if (IsUnit(scan, '\n'))
            {
                if (lineCount == maxLineCount)
                    break;
                CopyUpTo(offset + 1);
                StartLine();
                continue;
            }
            if (isSpace && !afterSpace && start < offset)
            {
                CopyUpTo(offset + 1);
                lineIsEmpty = false;
            }
            else if (start < offset && BreaksBefore(text, offset, scan.Char))
            {
                CopyUpTo(offset);
                lineIsEmpty = false;
            }

            var advance = Advance(scan, emoji);
            remaining -= advance;
            afterSpace = isSpace;
            if (remaining >= 0)
            {
                if (IsUnit(scan, '/') || IsUnit(scan, '\\'))
                    afterSlash = offset + 1;
                // A number and its measure word part before anything else of a piece too wide for the line.
                else if (offset > start && Joined(offset) && char.IsAsciiDigit(text[offset - 1]))
                    afterSlash = offset;
                continue;
            }
            if (lineCount == maxLineCount)
                break;

            if (lineIsEmpty && afterSlash > start + 1)
            {
                CopyUpTo(afterSlash);
                BreakLine();
                SoftStarts.Add(start);
                scan.Offset = start;
            }
            else if (lineIsEmpty)
            {
                SplitAWord = true;
                CopyUpTo(offset);
                BreakLine();
                start = isSpace ? offset + 1 : offset;
                SoftStarts.Add(start);
                remaining -= isSpace ? 0 : advance;
            }
            else
            {
                // The unfinished word moves down and is measured again.
                while (start < text.Length && text[start] == ' ')
                    start++;
                BreakLine();
                SoftStarts.Add(start);
                scan.Offset = start;
            }
        }
        CopyUpTo(scan.Offset);
        KeepLastIdeographCompany(output, text);
        return output.Equals(text.AsSpan()) ? text : output.ToString();

        void CopyUpTo(int end)
        {
            if (start >= end)
                return;
            output.Append(text, start, end - start);
            start = end;
        }

        void BreakLine()
        {
            if (output.Length > 1 && output[^1] == ' ')
                output.Length--;
            output.Append('\n');
            SoftBreaks.Add(output.Length - 1);
            StartLine();
        }

        void StartLine() =>
            (lineCount, remaining, lineIsEmpty, afterSpace, afterSlash) = (lineCount + 1, lineWidth, true, false, 0);
    }

    /// <summary>
    /// A paragraph of Chinese that would end in one lone ideograph takes the ideograph before it along, when the line
    /// above is long enough to spare it and the ideograph ends no word. The moved pair is no wider than the three
    /// ideographs that the line above held, wherever they stood in it.
    /// </summary>
    private static void KeepLastIdeographCompany(StringBuilder output, string text)
    {
        for (var k = 0; k < SoftBreaks.Count; k++)
        {
            int at = SoftBreaks[k];
            int end = at + 1;
            while (end < output.Length && output[end] != '\n')
                end++;
            int lineStart = at;
            while (lineStart > 0 && output[lineStart - 1] != '\n')
                lineStart--;
            bool loneIdeograph =
                end - at - 1 is 1 or 2
                && StartsWord(output[at + 1])
                && (end - at - 1 == 1 || IsClosingMark(output[at + 2]));
            // A digit among them, as in a level, takes no ideograph's room.
            bool roomAbove =
                at - lineStart >= 4 && StartsWord(output[at - 1]) && IdeographsIn(output, lineStart, at) >= 3;
            if (!loneIdeograph || !roomAbove)
                continue;
            // The ideograph goes down with the rest of its word, if that is short.
            int moved = SoftStarts[k] - 1;
            while (moved > 0 && Joined(moved))
                moved--;
            int length = SoftStarts[k] - moved;
            if (length > 2 || at - lineStart - length < 2 || !SameAt(output, at - length, text, moved, length))
                continue;
            output.Remove(at, 1);
            output.Insert(at - length, '\n');
        }
    }

    private static bool SameAt(StringBuilder output, int at, string text, int from, int length)
    {
        for (int i = 0; i < length; i++)
            if (output[at + i] != text[from + i])
                return false;
        return true;
    }

    private static int IdeographsIn(StringBuilder output, int start, int end)
    {
        int count = 0;
        for (int i = start; i < end; i++)
            count += StartsWord(output[i]) ? 1 : 0;
        return count;
    }

    private static bool IsClosingMark(char c) =>
        c is not (' ' or '[' or '\n') && !StartsWord(c) && !char.IsLetterOrDigit(c) && !char.IsSurrogate(c);

    /// <summary>The width of the widest piece of a text that no line may break, in multiples of <see cref="size"/>.</summary>
    public float WidestWord(string text, EncodingStyle encoding, UIEmojiBase? emoji)
    {
        Words.MarkJoins(text, Joins);
        var (widest, word) = (0, 0);
        var scan = Scan(text, emoji);
        while (scan.MoveNext())
        {
            var offset = scan.Offset;
            if (SkipTag(ref scan, text, encoding, out _))
                continue;
            if (IsUnit(scan, ' ') || IsControl(scan))
            {
                word = 0;
                continue;
            }
            if (offset > 0 && BreaksBefore(text, offset, scan.Char))
                word = 0;
            word += Advance(scan, emoji);
            widest = Math.Max(widest, word);
            if (IsUnit(scan, '/') || IsUnit(scan, '\\'))
                word = 0;
        }
        return widest / (float)size;
    }

    // An opening bracket or quote starts a piece and keeps what follows it.
    private static bool BreaksBefore(string text, int offset, int character) =>
        !Joined(offset)
        && !Opens(text[offset - 1])
        && (StartsWord(character) || Opens(character) || StartsWordAfter(text[offset - 1], character));

    private static bool Joined(int offset) => offset < Joins.Count && Joins[offset];

    private static bool Opens(int c) =>
        c is '（' or '【' or '《' or '「' or '『' or '〈' or '〔' or '［' or '｛' or '“' or '‘';

    /// <summary>
    /// A number or a Latin word after an ideograph is a word of its own. Were it one with the ideograph before it, a
    /// number that did not fit would take that ideograph down with it and split the Chinese word it ends, as in 当前5.
    /// </summary>
    private static bool StartsWordAfter(char before, int character) =>
        (StartsWord(before) || EndsClause(before)) && character < 0x80 && char.IsAsciiLetterOrDigit((char)character);

    /// <summary>Chinese punctuation that closes a clause or a quote: 4至6级，7级 may break after the comma.</summary>
    private static bool EndsClause(char c) =>
        c is (>= '\u3000' and <= '\u303F') or (>= '\uFF00' and <= '\uFF65') && !Opens(c);

    /// <summary>Chinese has no spaces: a line may begin with any ideograph, though not with punctuation.</summary>
    private static bool StartsWord(int character) => WordList.IsIdeograph(character);
}
