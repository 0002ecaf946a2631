namespace Vantor.Buildings;

/// <summary>
/// Widgets over the map that would cover one another on the screen. Worked out once a frame for all of them: in
/// their order, each one climbs clear of those settled before it.
/// </summary>
public sealed class WidgetCrowd(Comparison<WidgetCrowd.Face>? order = null)
{
    public readonly record struct Face(QVObjectUI Widget, Extent Extent, int Order);

    // A bubble bobs: a little room keeps it off the one under it.
    private const float Gap = 4;

    // Filled every frame, so into kept lists rather than queries that allocate.
    private readonly Dictionary<QVObjectUI, float> _lifts = [];
    private readonly List<Face> _faces = [];
    private readonly List<Extent> _taken = [];
    private readonly List<Extent> _held = [];
    private int _frame = -1;

    /// <summary>Whether this frame's faces are still to be gathered; <see cref="Begin"/> starts on them.</summary>
    public bool Stale => _frame != Time.Frame;

    public void Begin()
    {
        _frame = Time.Frame;
        _lifts.Clear();
        _faces.Clear();
        _held.Clear();
    }

    public void Add(QVObjectUI widget, Extent face) => _faces.Add(new(widget, face, _faces.Count));

    /// <summary>A face that stays where it is, which the others climb clear of.</summary>
    public void Hold(Extent face) => _held.Add(face);

    /// <summary>
    /// Lifts each face over those before it that it meets. One that would stand or rise past its ceiling, where the
    /// screen's bars begin, drops under them instead.
    /// </summary>
    public void Settle(Func<Extent, float>? ceiling = null)
    {
        if (order != null)
            _faces.Sort(order);
        _taken.Clear();
        _taken.AddRange(_held);
        foreach ((QVObjectUI widget, Extent face, _) in _faces)
        {
            float lift = Clear(face, 0, up: true);
            if (ceiling != null && face.Max.Y + lift > ceiling(face))
                lift = Clear(face, MathF.Min(0, ceiling(face) - face.Max.Y), up: false);
            _taken.Add(Moved(face, lift));
            _lifts[widget] = lift;
        }
    }

    /// <summary>How far the face moves from a start to stand clear of those taken, all one way.</summary>
    private float Clear(Extent face, float lift, bool up)
    {
        // Each face it meets moves it past that one for good, so this ends within as many steps.
        for (int i = 0; i < _taken.Count; )
            if (_taken[i].Overlaps(Moved(face, lift)))
                (lift, i) = (up ? _taken[i].Max.Y - face.Min.Y + Gap : _taken[i].Min.Y - face.Max.Y - Gap, 0);
            else
                i++;
        return lift;
    }

    public float LiftOf(QVObjectUI widget) => _lifts.GetValueOrDefault(widget);

    private static Extent Moved(Extent face, float lift) =>
        new(face.Min + new Vector2(0, lift), face.Max + new Vector2(0, lift));
}
