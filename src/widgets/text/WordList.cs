namespace Vantor.Widgets;

/// <summary>
/// The words of Chinese, which has no spaces to say where a line may break. Within a run of ideographs, the longest
/// word known at each point is kept whole; what no word covers may break between any two ideographs.
/// </summary>
public sealed class WordList
{
    private readonly Lazy<(HashSet<string> Words, Dictionary<char, int> Longest)> _table;

    /// <param name="words">Read when first needed.</param>
    public WordList(Func<IEnumerable<string>> words) =>
        _table = new(() =>
        {
            var set = words().Where(word => word.Length > 1).ToHashSet();
            var longest = new Dictionary<char, int>();
            foreach (var word in set)
                longest[word[0]] = Math.Max(longest.GetValueOrDefault(word[0]), word.Length);
            return (set, longest);
        });

    public static WordList Empty { get; } = new(() => []);

    /// <summary>The words of every font that is given no list of its own.</summary>
    public static WordList Shared { get; set; } = Empty;

    /// <summary>Marks, for each unit of a text, whether it continues the word before it, so no line breaks there.</summary>
    public void MarkJoins(string text, List<bool> joined)
    {
        joined.Clear();
        var (words, longest) = _table.Value;
        var lookup = words.GetAlternateLookup<ReadOnlySpan<char>>();
        var wordEnd = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A number keeps its measure word or unit: 1级, 5金币.
            joined.Add(i < wordEnd || i > 0 && IsIdeograph(c) && char.IsAsciiDigit(text[i - 1]));
            if (i < wordEnd || !longest.TryGetValue(c, out var most))
                continue;
            var run = 1;
            while (run < most && i + run < text.Length && IsIdeograph(text[i + run]))
                run++;
            for (var length = run; length > 1; length--)
                if (lookup.Contains(text.AsSpan(i, length)))
                {
                    wordEnd = i + length;
                    break;
                }
        }
    }

    public static bool IsIdeograph(int character) => character is >= 0x3400 and <= 0x9FFF;
}
