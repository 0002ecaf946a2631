namespace Filter;

/// <summary>
/// Finds banned words in a text. A match is the shortest word at the earliest start; case counts, and punctuation,
/// white space and symbols between a word's letters do not hide it.
/// </summary>
public class TrieFilter
{
    const int Root = 0;

    readonly Dictionary<(int Parent, char Unit), NodeValue> _nodes = [];

    public void Add(string? word)
    {
        int parent = Root;
        for (int i = 0; i < word?.Length; i++)
        {
            var key = (parent, word[i]);
            var node = _nodes.GetValueOrDefault(key, new NodeValue(_nodes.Count + 1, false));
            // A shorter word already covers this one.
            if (node.end)
                return;
            _nodes[key] = node with { end = i == word.Length - 1 };
            parent = node.id;
        }
    }

    public void Clear() => _nodes.Clear();

    public Iterator CreateIterator(string text) => new(this, text);

    /// <summary>The first match, or the empty text.</summary>
    public string FindOne(string text)
    {
        var matches = CreateIterator(text);
        return matches.MoveNext() ? matches.Current : "";
    }

    public string Replace(string text, char replace)
    {
        char[]? masked = null;
        for (var matches = CreateIterator(text); matches.MoveNext(); )
            matches.Replace(masked ??= text.ToCharArray(), replace);
        return masked is null ? text : new string(masked);
    }

    /// <summary>The last index of the word that begins at <paramref name="start"/>; -1 when none does.</summary>
    int MatchEnd(string text, int start)
    {
        int parent = Root;
        for (int at = start; at < text.Length; at++)
        {
            char unit = text[at];
            if (at > start && (char.IsPunctuation(unit) || char.IsWhiteSpace(unit) || char.IsSymbol(unit)))
                continue;
            if (!_nodes.TryGetValue((parent, unit), out var node))
                break;
            if (node.end)
                return at;
            parent = node.id;
        }
        return -1;
    }

    readonly record struct NodeValue(int id, bool end);

    /// <summary>A cursor over the matches in one text. They may overlap.</summary>
    public struct Iterator(TrieFilter filter, string text)
    {
        int _start = -1;
        int _end = -1;

        public readonly string Current => text[_start..(_end + 1)];

        public bool MoveNext()
        {
            while (++_start < text.Length)
            {
                _end = filter.MatchEnd(text, _start);
                if (_end >= 0)
                    return true;
            }
            return false;
        }

        public readonly void Replace(char[] chars, char replace) => chars.AsSpan(_start..(_end + 1)).Fill(replace);
    }
}
