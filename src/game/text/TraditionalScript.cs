using System.Collections.Frozen;

namespace Vantor.Text;

/// <summary>
/// Turns simplified Chinese into traditional, one character at a time, except where a word of the list reads
/// otherwise: a character such as 余 or 复 has more than one traditional form, and only the word says which.
/// </summary>
public static class TraditionalScript
{
    static readonly (Dictionary<char, char> Pairs, Dictionary<char, (string From, string To)[]> Words) Table =
        ReadTable();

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
                    if (WordAt(source, i) is { } word)
                    {
                        word.To.CopyTo(result[i..]);
                        i += word.To.Length;
                        continue;
                    }
                    result[i] = Table.Pairs.GetValueOrDefault(source[i], source[i]);
                    i++;
                }
            }
        );

    static (string From, string To)? WordAt(string source, int at)
    {
        if (!Table.Words.TryGetValue(source[at], out var words))
            return null;
        foreach (var word in words)
            if (source.AsSpan(at).StartsWith(word.From))
                return word;
        return null;
    }

    // Each entry is a simplified text followed by its traditional one of the same length: a character or a word.
    static (Dictionary<char, char>, Dictionary<char, (string, string)[]>) ReadTable()
    {
        using var reader = new StreamReader(typeof(L).Assembly.GetManifestResourceStream("traditional.txt")!);
        var entries = reader.ReadToEnd().Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        var pairs = entries.Where(entry => entry.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        var words = entries
            .Where(entry => entry.Length > 2)
            .Select(entry => (From: entry[..(entry.Length / 2)], To: entry[(entry.Length / 2)..]))
            .GroupBy(word => word.From[0])
            .ToDictionary(group => group.Key, group => group.OrderByDescending(word => word.From.Length).ToArray());
        return (pairs, words);
    }

    // Several simplified characters may share one traditional form; a word's reading comes first, as the common one.
    static Dictionary<char, char> ReadBack()
    {
        var back = new Dictionary<char, char>();
        foreach (var word in Table.Words.Values.SelectMany(words => words))
            for (int i = 0; i < word.From.Length; i++)
                if (word.From[i] != word.To[i])
                    back.TryAdd(word.To[i], word.From[i]);
        foreach (var (simplified, traditional) in Table.Pairs)
            back.TryAdd(traditional, simplified);
        return back;
    }
}
