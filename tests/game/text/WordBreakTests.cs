/*
 * Tests that Chinese text is not wrapped in the middle of a word. WordList marks which characters
 * are joined to the one before, and the first test checks those marks on short phrases. The second
 * wraps each text of a language at several widths, finds the breaks that wrapping added with
 * SoftBreaks, and uses WordAround and Measure to tell whether the split word would have fitted on
 * a line.
 */
namespace Vantor.Tests.Text;

public sealed class WordBreakTests : IDisposable
{
    public WordBreakTests() => Resources.Discover();

    public void Dispose() => L.SetLanguage("EN");

    [Theory]
    [InlineData("英雄祭坛", 1, 3)]
    [InlineData("升到1级", 1, 3)]
    [InlineData("糧食、史詩和傳奇", 1, 4, 7)]
    [InlineData("筑起城墙，築起城牆", 1, 3, 6, 8)]
    public void The_words_of_the_texts_are_known_in_both_scripts(string text, params int[] joined)
    {
        // joins[i] is true when character i belongs with character i - 1, so no line should start
        // at i. 英雄祭坛 is two words of two characters, which gives 1 and 3.
        var joins = new List<bool>();
        WordList.Shared.MarkJoins(text, joins);
        Assert.Equal(joined, Enumerable.Range(0, text.Length).Where(i => joins[i]));
    }

    [Theory]
    [InlineData("CN")]
    [InlineData("TC")]
    public void No_text_breaks_inside_a_word_that_fits_the_line(string language)
    {
        L.SetLanguage(language);
        var font = TextFont.Default;
        var joins = new List<bool>();
        var broken = new List<string>();
        foreach (var key in L.Keys)
        {
            // The texts hold a line break as a backslash and an n. It is replaced before marking
            // and wrapping, so that both work on the same positions.
            var text = L.GetString(key)!.Replace("\\n", "\n");
            font.Words.MarkJoins(text, joins);
            // A break counts as wrong if it falls on a joined character, follows an ideograph, and
            // the whole word would fit the width. A word wider than the line has to break
            // somewhere.
            foreach (var width in (float[])[5, 8, 12])
            foreach (var at in SoftBreaks(text, font.WrapText(text, width, 0, EncodingStyle.Parse, null)))
                if (
                    at < joins.Count
                    && joins[at]
                    && WordList.IsIdeograph(text[at - 1])
                    && WordAround(text, joins, at) is var word
                    && font.Measure(word) <= width
                )
                    broken.Add($"{key} {word} at {width}");
        }
        Assert.Empty(broken);
    }

    // Where the wrapped text starts a line that the text itself did not.
    static IEnumerable<int> SoftBreaks(string text, string wrapped)
    {
        // Walks both strings together. A line break of the text's own matches and is passed over;
        // an added one is reported at the next character that is not a space. For "ab cd" wrapped
        // as "ab\ncd" that is 3.
        for (int i = 0, j = 0; i < text.Length && j < wrapped.Length; )
            if (wrapped[j] == text[i])
                (i, j) = (i + 1, j + 1);
            else if (wrapped[j] == '\n')
            {
                while (i < text.Length && text[i] == ' ')
                    i++;
                yield return i;
                j++;
            }
            else
                i++;
    }

    // The word of the list around a break, with the punctuation after it, which never starts a line.
    static string WordAround(string text, List<bool> joins, int at)
    {
        // The characters on both sides of the break are in the word, so the search widens from
        // there. For 筑起城墙， broken at 3 it returns 城墙， with the comma.
        var (start, end) = (at - 1, at + 1);
        while (start > 0 && joins[start])
            start--;
        while (end < text.Length && (joins[end] || char.IsPunctuation(text[end])))
            end++;
        return text[start..end];
    }
}

static class FontMeasure
{
    public static float Measure(this TextFont font, string text) =>
        font.CalculatePrintedSize(text, EncodingStyle.None, null).X;
}
