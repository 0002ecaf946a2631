namespace Vantor.Widgets;

/// <summary>
/// The words of Chinese, which has no spaces to say where a line may break. Within a run of ideographs, the longest
/// word known at each point is kept whole; what no word covers may break between any two ideographs.
/// </summary>
public sealed class WordList
{
    private readonly Lazy<Node> _root;

    /// <param name="words">Read when first needed.</param>
    public WordList(Func<IEnumerable<string>> words) =>
        _root = new(() =>
        {
            var root = new Node();
            foreach (var word in words().Where(word => word.Length > 1))
            {
                var node = root;
                foreach (var c in word)
                {
                    node.Next ??= [];
                    node = node.Next.TryGetValue(c, out var next) ? next : node.Next[c] = new Node();
                }
                node.EndsWord = true;
            }
            return root;
        });

    public static WordList Empty { get; } = new(() => []);

    /// <summary>The words of every font that is given no list of its own.</summary>
    public static WordList Shared { get; set; } = Empty;

    /// <summary>
    /// Marks, for each unit of a text, whether it continues the word before it, so no line breaks there. A text
    /// without ideographs is left unmarked: a unit past the end of the marks continues nothing.
    /// </summary>
    public void MarkJoins(string text, List<bool> joined)
    {
        joined.Clear();
        if (text.AsSpan().IndexOfAnyInRange('\u3400', '\u9FFF') < 0)
            return;
        var root = _root.Value;
        var wordEnd = 0;
        for (var i = 0; i < text.Length; i++)
        {
            // A number keeps its measure word or unit: 1级, 5金币.
            joined.Add(i < wordEnd || i > 0 && IsIdeograph(text[i]) && char.IsAsciiDigit(text[i - 1]));
            if (i < wordEnd)
                continue;
            var node = root;
            for (var j = i; j < text.Length && node.Next?.TryGetValue(text[j], out node) == true; j++)
                if (node!.EndsWord)
                    wordEnd = j + 1;
        }
    }

    public static bool IsIdeograph(int character) => character is >= 0x3400 and <= 0x9FFF;

    private sealed class Node
    {
        public Dictionary<char, Node>? Next;
        public bool EndsWord;
    }
}
