using System.Collections.Frozen;

namespace Vantor.Text;

/// <summary>
/// Turns simplified Chinese into traditional: the longest phrase that the phrase tables know at each point, and
/// otherwise one character at a time. A character such as 余, 复 or 卷 has more than one traditional form, and only
/// its word says which; a transliterated name keeps the 里 that a word of the same characters would change.
/// </summary>
public static class TraditionalScript
{
    static readonly Table Tables = ReadTables();

    static readonly FrozenDictionary<char, char> Simplified = ReadBack().ToFrozenDictionary();

    /// <summary>A text that the server writes in simplified characters only, in the script the reader chose.</summary>
    public static string InReadersScript(string simplified) =>
        L.Language == L.TraditionalChinese ? Convert(simplified) : simplified;

    /// <summary>A text that a traditional reader typed, in the simplified characters that the server compares.</summary>
    public static string InServersScript(string typed) =>
        L.Language == L.TraditionalChinese
            ? string.Create(
                typed.Length,
                typed,
                static (result, source) =>
                {
                    for (int i = 0; i < source.Length; i++)
                        result[i] = Simplified.GetValueOrDefault(source[i], source[i]);
                }
            )
            : typed;

    public static string Convert(string simplified) =>
        string.Create(
            simplified.Length,
            simplified,
            static (result, source) =>
            {
                for (int i = 0; i < source.Length; )
                {
                    if (PhraseAt(source, i) is { } phrase)
                    {
                        phrase.CopyTo(result[i..]);
                        i += phrase.Length;
                        continue;
                    }
                    result[i] = Tables.Pairs.GetValueOrDefault(source[i], source[i]);
                    i++;
                }
            }
        );

    static string? PhraseAt(string source, int at)
    {
        if (!Tables.Longest.TryGetValue(source[at], out var longest))
            return null;
        for (int length = Math.Min(longest, source.Length - at); length > 1; length--)
            if (Tables.Lookup.TryGetValue(source.AsSpan(at, length), out var phrase))
                return phrase;
        return null;
    }

    sealed record Table(
        Dictionary<char, char> Pairs,
        Dictionary<string, string> Phrases,
        (string From, string To)[] OwnWords,
        Dictionary<char, int> Longest
    )
    {
        public Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> Lookup { get; } =
            Phrases.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    // traditional.txt: the game's own pairs and words, each a simplified text followed by its traditional one of the
    // same length. phrases.txt: a conversion dictionary's phrases, a simplified and a traditional one to a line. The
    // game's words come last, so that they win where the dictionary reads a name as a word.
    static Table ReadTables()
    {
        var entries = Resource("traditional.txt").Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var pairs = entries.Where(entry => entry.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        (string From, string To)[] own =
        [
            .. entries
                .Where(entry => entry.Length > 2)
                .Select(entry => (entry[..(entry.Length / 2)], entry[(entry.Length / 2)..])),
        ];
        var phrases = new Dictionary<string, string>();
        foreach (var line in Resource("phrases.txt").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (line.Split(' ') is [var from, var to] && from.Length == to.Length)
                phrases[from] = to;
        foreach (var (from, to) in own)
            phrases[from] = to;
        var longest = new Dictionary<char, int>();
        foreach (var from in phrases.Keys)
            longest[from[0]] = Math.Max(longest.GetValueOrDefault(from[0]), from.Length);
        return new Table(pairs, phrases, own, longest);
    }

    static string Resource(string name)
    {
        using var reader = new StreamReader(typeof(L).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }

    // Several simplified characters may share one traditional form; the game's words come first, as the common
    // reading. The dictionary's phrases are left out: a rare phrase would settle a common character.
    static Dictionary<char, char> ReadBack()
    {
        var back = new Dictionary<char, char>();
        foreach (var (from, to) in Tables.OwnWords)
            for (int i = 0; i < from.Length; i++)
                if (from[i] != to[i])
                    back.TryAdd(to[i], from[i]);
        foreach (var (simplified, traditional) in Tables.Pairs)
            back.TryAdd(traditional, simplified);
        return back;
    }
}
