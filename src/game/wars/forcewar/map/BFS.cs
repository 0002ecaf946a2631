namespace Vantor.Wars;

/// <summary>A city that the hop search walks: its full id, its 1-based number on the map, its links.</summary>
public interface IBfsCity<TCity>
    where TCity : class, IBfsCity<TCity>
{
    int CityId { get; }

    int Number { get; }

    IReadOnlyList<TCity> Connections { get; }
}

/// <summary>
/// Shortest path in hops between two cities of a linked map. Nodes are pooled between searches, so a repeated search
/// allocates only the path it returns.
/// </summary>
public sealed class BFS<TCity>
    where TCity : class, IBfsCity<TCity>
{
    public sealed class Node
    {
        public Node? mParent;
        public int mId;
    }

    private static readonly Func<TCity, bool> AlwaysReachable = _ => true;

    private readonly List<Node> _nodeList = [];
    private readonly Stack<Node> _nodeCache = new();
    private readonly List<int> _path = [];
    private IReadOnlyList<TCity> _vertices = [];
    private Func<TCity, bool> _reachable = AlwaysReachable;
    private bool[] _states = [];

    /// <summary>Entry k - 1 of <paramref name="vertices"/> is the city numbered k.</summary>
    public void Init(IReadOnlyList<TCity> vertices, Func<TCity, bool>? reachable)
    {
        _vertices = vertices;
        _states = new bool[vertices.Count];
        _reachable = reachable ?? AlwaysReachable;
    }

    /// <summary>The ids from begin to end, both included; null when they are one city or no path joins them.</summary>
    public int[]? Search(int idBegin, int idEnd)
    {
        if (idBegin == idEnd)
            return null;
        Array.Clear(_states);
        var path = MakePath(Find(idBegin, idEnd), idEnd);
        foreach (var node in _nodeList)
            _nodeCache.Push(node);
        _nodeList.Clear();
        return path;
    }

    private Node? Find(int idBegin, int idEnd)
    {
        _nodeList.Add(Take(idBegin, null));
        for (int i = 0; i < _nodeList.Count; i++)
        {
            var node = _nodeList[i];
            if (Vertex(node.mId & 0xFFFF) is not { } city)
                continue;
            var links = city.Connections;
            for (int j = 0; j < links.Count; j++)
            {
                var next = links[j];
                // The end is accepted as it is: the test decides only what may be passed through.
                if (next.CityId == idEnd)
                    return node;
                int k = next.Number;
                if (k < 1 || k > _states.Length || _states[k - 1] || !_reachable(_vertices[k - 1]))
                    continue;
                _nodeList.Add(Take(next.CityId, node));
            }
        }
        return null;
    }

    private TCity? Vertex(int number) => number >= 1 && number <= _vertices.Count ? _vertices[number - 1] : null;

    private Node Take(int id, Node? parent)
    {
        var node = _nodeCache.Count > 0 ? _nodeCache.Pop() : new Node();
        node.mParent = parent;
        node.mId = id;
        int number = id & 0xFFFF;
        if (number >= 1 && number <= _states.Length)
            _states[number - 1] = true;
        return node;
    }

    private int[]? MakePath(Node? from, int idEnd)
    {
        if (from is null)
            return null;
        _path.Clear();
        _path.Add(idEnd);
        for (var node = from; node is not null; node = node.mParent)
            _path.Add(node.mId);
        _path.Reverse();
        return [.. _path];
    }
}
