namespace Vantor.Art;

/// <summary>A joint's turn (pitch, yaw, roll) and its shift from rest.</summary>
internal readonly record struct Bend(Vector3 Euler, Vector3 Offset = default)
{
    public Bend(double pitch, double yaw = 0, double roll = 0, Vector3 offset = default)
        : this(V(pitch, yaw, roll), offset) { }
}

internal sealed record Joint(
    string Name,
    string? Parent,
    Vector3 Position,
    Action<Sculpt>? Shape,
    Func<Pose, Bend>? Drive
);

/// <summary>A puppet of rigid parts facing +z, about one unit tall before its scale. It is baked posed, or made into a live model.</summary>
internal sealed class Figure
{
    public const string Base = "Base";

    private const float KeysPerSecond = 30;
    private const float Outline = 0.024f;

    private readonly List<Joint> _joints = [];

    public Figure(double scale)
    {
        Scale = (float)scale;
        Add(Base, null, default, null, p => new(p.Tumble, p.Spin, p.Tip, V(0, p.Lift, p.Advance)));
    }

    public float Scale { get; }

    /// <summary>"L" or "R" before a name.</summary>
    public static string On(int side, string name) => (side > 0 ? "R" : "L") + name;

    public Figure Add(
        string name,
        string? parent,
        Vector3 position,
        Action<Sculpt>? shape,
        Func<Pose, Bend>? drive = null
    )
    {
        _joints.Add(new(name, parent, position, shape, drive));
        return this;
    }

    /// <summary>Adds a joint on the right and its mirror image on the left.</summary>
    public Figure Pair(string name, string parent, Vector3 position, Action<Sculpt>? shape, Func<Pose, int, Bend> drive)
    {
        foreach (int side in Sides)
            Add(On(side, name), parent, position * V(side, 1, 1), Mirrored(side, shape), p => drive(p, side));
        return this;
    }

    public void Draw(Sculpt m, Pose pose, double headScale = 1)
    {
        using (m.At(0, 0, 0, scale: Scale))
            Draw(m, pose, _joints[0], headScale);
    }

    public bool HasShape(string joint) => _joints.Exists(other => other.Name == joint && other.Shape != null);

    public Mesh? MeshOf(string joint) => MeshOf(_joints.Find(other => other.Name == joint)?.Shape);

    public Model ToModel(IEnumerable<ModelClip> clips) =>
        new([.. _joints.Select(j => new Bone(j.Name, j.Parent, j.Position * Scale, MeshOf(j.Shape)))], [.. clips])
        {
            Material = new() { Outline = Outline },
        };

    /// <summary>Samples a motion, whose time runs from 0 to 1, into a clip.</summary>
    public ModelClip ToClip(string name, float length, bool loops, Func<double, Pose> motion, params ClipEvent[] events)
    {
        var poses = Spread((int)(length * KeysPerSecond) + 1, 0, 1)
            .Select(t => (Time: (float)t * length, Pose: motion(t)))
            .ToArray();
        PoseKey Key(float time, Bend bend) => new(time, bend.Euler, bend.Offset * Scale);
        var tracks = _joints
            .Where(joint => joint.Drive != null)
            .Select(joint => new BoneTrack(joint.Name, [.. poses.Select(at => Key(at.Time, joint.Drive!(at.Pose)))]));
        return new ModelClip(name, length, loops, [.. tracks], events);
    }

    private static Action<Sculpt>? Mirrored(int side, Action<Sculpt>? shape) =>
        shape == null
            ? null
            : m =>
            {
                using (m.Stretch(side, 1, 1))
                    shape(m);
            };

    // Scaled afterwards, so that a giant takes no more triangles than anyone else.
    private Mesh? MeshOf(Action<Sculpt>? shape)
    {
        if (shape == null)
            return null;
        var mesh = Sculpt.ToMesh(m =>
        {
            m.Coarse = true;
            shape(m);
        });
        mesh.Positions = [.. mesh.Positions.Select(point => point * Scale)];
        return mesh;
    }

    private void Draw(Sculpt m, Pose pose, Joint joint, double headScale)
    {
        var (euler, offset) = joint.Drive?.Invoke(pose) ?? default;
        var at = joint.Position + offset;
        using (m.At(at.X, at.Y, at.Z, euler.Y, euler.X, euler.Z, joint.Name == "Head" ? headScale : 1))
        {
            joint.Shape?.Invoke(m);
            foreach (var child in _joints)
                if (child.Parent == joint.Name)
                    Draw(m, pose, child, headScale);
        }
    }
}
