namespace Vantor.Desktop;

/// <summary>
/// Finds where a frame differs from the one drawn before it, so that a software rasteriser shades only there: an idle
/// village changes in a few strips (ambling villagers, the ticker, the clock) and keeps the rest of its pixels.
/// </summary>
internal sealed class Damage
{
    /// <summary>The side of the squares that are marked changed, in pixels.</summary>
    private const int Tile = 32;

    /// <summary>More rectangles than this cost more in repeated vertex work than they save in shading.</summary>
    private const int MostRects = 4;

    /// <summary>What a corner costs a pass, in pixels shaded: its transform and its share of the triangle's set-up.</summary>
    private const float PixelsPerCorner = 8;

    /// <summary>Beyond this share of the screen, one whole frame is cheaper.</summary>
    private const float MostShare = 0.6f;

    // Filtering and edge smoothing reach a pixel or two past a triangle's corners.
    private const float Margin = 2;

    private readonly Dictionary<Engine.Shader, bool> _timed = [];
    private readonly List<Rect> _rects = [];
    private readonly Kept<Vertex> _vertices = new();
    private readonly Kept<int> _indices = new();
    private readonly Kept<DrawCall> _calls = new();
    private readonly Kept<Matrix4x4> _views = new();
    private Color _background;
    private (int Width, int Height) _size;
    private bool[] _dirty = [];
    private int _columns;
    private int _rows;
    private bool _valid;

    /// <summary>Whether the last frame was compared and found to have changed too much to draw in parts.</summary>
    public bool MostlyChanged { get; private set; }

    /// <summary>The kept picture no longer matches the last frame: the next is drawn whole.</summary>
    public void Forget() => _valid = false;

    /// <summary>
    /// The rectangles, in pixels from the bottom left, outside which this frame looks as the last one did; null when
    /// it is to be drawn whole. Calls whose textures have changed are given, as their pixels change in place.
    /// </summary>
    public List<Rect>? Find(DrawList list, int width, int height, Func<Engine.Texture, bool> changed)
    {
        bool compared = _valid && Compare(list, width, height, changed);
        var result = compared ? Gather() : null;
        MostlyChanged = _valid && result == null;
        Keep(list, width, height);
        return result;
    }

    private bool Compare(DrawList list, int width, int height, Func<Engine.Texture, bool> changed)
    {
        var calls = list.Calls;
        var views = list.Views;
        if ((width, height) != _size || list.Background != _background)
            return false;
        if (calls.Length != _calls.Count || views.Length != _views.Count)
            return false;
        for (int i = 0; i < views.Length; i++)
            if (views[i] != _views.Items[i])
                return false;

        (_columns, _rows) = ((width + Tile - 1) / Tile, (height + Tile - 1) / Tile);
        if (_dirty.Length < _columns * _rows)
            _dirty = new bool[_columns * _rows];
        Array.Clear(_dirty);
        var vertices = list.Vertices;
        var indices = list.Indices;
        var oldVertices = _vertices.Items;
        var oldIndices = _indices.Items;
        var oldViews = _views.Items;
        for (int c = 0; c < calls.Length; c++)
        {
            var (now, was) = (calls[c], _calls.Items[c]);
            bool whole =
                now.State != was.State
                || now.IndexCount != was.IndexCount
                || Timed(now.State.Shader)
                || now.State.Texture is { } texture && changed(texture);
            if (whole)
            {
                Mark(now, vertices, indices, views);
                Mark(was, oldVertices, oldIndices, oldViews);
                continue;
            }
            for (int k = 0; k < now.IndexCount; k += 3)
            {
                var (a, b) = (now.FirstIndex + k, was.FirstIndex + k);
                if (
                    vertices[indices[a]] == oldVertices[oldIndices[b]]
                    && vertices[indices[a + 1]] == oldVertices[oldIndices[b + 1]]
                    && vertices[indices[a + 2]] == oldVertices[oldIndices[b + 2]]
                )
                    continue;
                if (
                    !MarkTriangle(vertices, indices, a, views[now.State.View])
                    || !MarkTriangle(oldVertices, oldIndices, b, oldViews[was.State.View])
                )
                    return false;
            }
        }
        return true;
    }

    private void Mark(
        DrawCall call,
        ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Matrix4x4> views
    )
    {
        for (int k = 0; k < call.IndexCount; k += 3)
            if (!MarkTriangle(vertices, indices, call.FirstIndex + k, views[call.State.View]))
            {
                // Behind the eye: no bounds to speak of.
                Array.Fill(_dirty, true);
                return;
            }
    }

    private bool MarkTriangle(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int first, Matrix4x4 view)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 3; corner++)
        {
            var clip = Vector4.Transform(new Vector4(vertices[indices[first + corner]].Position, 1), view);
            if (clip.W <= 0)
                return false;
            var pixel =
                (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f))
                * new Vector2(_size.Width, _size.Height);
            (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
        }
        int x0 = Math.Max(0, (int)((low.X - Margin) / Tile));
        int y0 = Math.Max(0, (int)((low.Y - Margin) / Tile));
        int x1 = Math.Min(_columns - 1, (int)((high.X + Margin) / Tile));
        int y1 = Math.Min(_rows - 1, (int)((high.Y + Margin) / Tile));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
            _dirty[y * _columns + x] = true;
        return true;
    }

    /// <summary>Joins the marked squares into runs along each row, and runs of equal span down the rows.</summary>
    private List<Rect>? Gather()
    {
        _rects.Clear();
        int marked = 0;
        for (int y = 0; y < _rows; y++)
        for (int x = 0; x < _columns; )
        {
            if (!_dirty[y * _columns + x])
            {
                x++;
                continue;
            }
            int start = x;
            while (x < _columns && _dirty[y * _columns + x])
                x++;
            marked += x - start;
            var run = new Rect(start * Tile, y * Tile, (x - start) * Tile, Tile);
            int above = RunAbove(run);
            if (above >= 0)
                _rects[above] = _rects[above] with { Height = _rects[above].Height + Tile };
            else
                _rects.Add(run);
        }
        if (marked > MostShare * _columns * _rows)
            return null;
        // Each rectangle runs every corner of the frame again: join the pair that wastes least while that waste costs
        // less than a pass, or while there are too many.
        float pass = _vertices.Count * PixelsPerCorner;
        while (_rects.Count > 1)
        {
            var (best, bestI, bestJ) = (float.MaxValue, 0, 1);
            for (int i = 0; i < _rects.Count; i++)
            for (int j = i + 1; j < _rects.Count; j++)
            {
                var (a, b) = (_rects[i], _rects[j]);
                var joined = a.Union(b);
                float waste = joined.Width * joined.Height - a.Width * a.Height - b.Width * b.Height;
                if (waste < best)
                    (best, bestI, bestJ) = (waste, i, j);
            }
            if (best > pass && _rects.Count <= MostRects)
                break;
            _rects[bestI] = _rects[bestI].Union(_rects[bestJ]);
            _rects.RemoveAt(bestJ);
        }
        // Joined rectangles overlap and are each drawn whole.
        float drawn = 0;
        foreach (var rect in _rects)
            drawn += rect.Width * rect.Height + pass;
        return drawn > MostShare * _size.Width * _size.Height + pass ? null : _rects;
    }

    /// <summary>A loop rather than a predicate, which would allocate for each run of each frame.</summary>
    private int RunAbove(Rect run)
    {
        for (int i = 0; i < _rects.Count; i++)
            if (_rects[i].X == run.X && _rects[i].Width == run.Width && _rects[i].YMax == run.Y)
                return i;
        return -1;
    }

    private bool Timed(Engine.Shader shader)
    {
        if (!_timed.TryGetValue(shader, out bool timed))
            _timed[shader] = timed = shader.Source.Contains("uTime", StringComparison.Ordinal);
        return timed;
    }

    private void Keep(DrawList list, int width, int height)
    {
        _vertices.Take(list.Vertices);
        _indices.Take(list.Indices);
        _calls.Take(list.Calls);
        _views.Take(list.Views);
        (_background, _size, _valid) = (list.Background, (width, height), true);
    }

    /// <summary>A copy of one of the last frame's lists, in an array that grows and is never given back.</summary>
    private sealed class Kept<T>
    {
        private T[] _items = [];

        public int Count { get; private set; }
        public ReadOnlySpan<T> Items => _items.AsSpan(0, Count);

        public void Take(ReadOnlySpan<T> from)
        {
            if (_items.Length < from.Length)
                _items = new T[from.Length * 2];
            from.CopyTo(_items);
            Count = from.Length;
        }
    }
}
