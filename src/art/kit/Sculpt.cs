using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Vantor.Art;

/// <summary>A corner of a face. Its UV is in world units and places the paint's grain.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv);

internal readonly record struct Face(Corner A, Corner B, Corner C, Paint Paint);

/// <summary>A heap of painted triangles, y up, standing on the ground at the origin. Shapes stand on the point given.</summary>
internal sealed partial class Sculpt
{
    /// <summary>How many faces a model that is only digested keeps before it hands them on.</summary>
    private const int DigestedRun = 4096;

    private readonly List<Face> _faces = [];
    private XxHash128? _digest;
    private int _digested;
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;

    public ReadOnlySpan<Face> Faces => CollectionsMarshal.AsSpan(_faces);

    /// <summary>How many of the first faces only hide and shade the rest.</summary>
    public int MaskFaces { get; private set; }

    /// <summary>When set, every shape is made of this: it turns any figure into a statue.</summary>
    public Paint? Coat { get; set; }

    public static Sculpt Of(Action<Sculpt> build)
    {
        var model = new Sculpt();
        build(model);
        return model;
    }

    public void Clear()
    {
        _faces.Clear();
        _digest = null;
        _digested = 0;
        MaskFaces = 0;
        Coat = null;
        Place(Matrix4x4.Identity);
    }

    /// <summary>
    /// Turns everything so far into a mask, which hides and shades what follows but is not drawn. The picture can
    /// then be laid over the masked model's own.
    /// </summary>
    public void MaskSoFar() => MaskFaces = _digested + _faces.Count;

    /// <summary>
    /// From now until <see cref="Clear"/>, hands the faces to a hash as they come instead of keeping them: a model
    /// built only for its key then needs a few kilobytes, not the hundreds of megabytes of a large scene.
    /// <see cref="Faces"/> holds only those not handed on yet, until <see cref="FinishDigest"/>.
    /// </summary>
    public void Digest(XxHash128 hash) => _digest = hash;

    public void FinishDigest()
    {
        if (_digest == null)
            return;
        _digest.Append(MemoryMarshal.AsBytes(Faces));
        _digested += _faces.Count;
        _faces.Clear();
    }

    /// <summary>Moves the origin until the scope ends. Yaw turns +z to +x, pitch +y to +z, and roll +x to +y.</summary>
    public Scope At(
        double x,
        double y,
        double z,
        double yaw = 0,
        double pitch = 0,
        double roll = 0,
        double scale = 1
    ) =>
        Push(
            Matrix4x4.CreateScale((float)scale)
                * Matrix4x4.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll))
                * Matrix4x4.CreateTranslation(V(x, y, z))
        );

    public Scope Turn(double yaw) => At(0, 0, 0, yaw);

    /// <summary>Scales along each axis; a negative factor mirrors.</summary>
    public Scope Stretch(double x, double y, double z) => Push(Matrix4x4.CreateScale(V(x, y, z)));

    /// <summary>Puts the origin at one point, with +y aimed at another.</summary>
    public Scope Along(Vector3 from, Vector3 to)
    {
        var up = Vector3.Normalize(to - from);
        var forward = Vector3.Normalize(Vector3.Cross(MathF.Abs(up.X) > 0.9f ? Vector3.UnitZ : Vector3.UnitX, up));
        return Push(Matrix4x4.CreateWorld(from, -forward, up));
    }

    public void Triangle(Paint paint, Corner a, Corner b, Corner c)
    {
        if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
        {
            _faces.Add(new Face(Placed(a), Placed(b), Placed(c), Coat ?? paint));
            if (_digest != null && _faces.Count == DigestedRun)
                FinishDigest();
        }
    }

    public void Quad(Paint paint, Corner a, Corner b, Corner c, Corner d)
    {
        Triangle(paint, a, b, c);
        Triangle(paint, a, c, d);
    }

    /// <summary>A flat convex polygon, seen from both sides.</summary>
    public void Polygon(Paint paint, params ReadOnlySpan<Vector3> points)
    {
        for (int i = 2; i < points.Length; i++)
        {
            var normal = Vector3.Normalize(Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]));
            Triangle(paint, Flat(points[0], normal), Flat(points[i - 1], normal), Flat(points[i], normal));
        }
    }

    /// <summary>A corner whose grain is projected along the main axis of its face.</summary>
    private static Corner Flat(Vector3 point, Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        Vector2 uv =
            size.Y > 0.9f ? new(point.X, point.Z)
            : size.X > size.Z ? new(point.Z, point.Y)
            : new(point.X, point.Y);
        return new Corner(point, normal, uv);
    }

    private Corner Placed(Corner corner) =>
        new(
            Vector3.Transform(corner.Position, _placement),
            Vector3.Normalize(Vector3.TransformNormal(corner.Normal, _normalPlacement)),
            corner.Uv
        );

    private Scope Push(Matrix4x4 local)
    {
        var scope = new Scope(this, _placement);
        Place(local * _placement);
        return scope;
    }

    private void Place(Matrix4x4 matrix)
    {
        _placement = matrix;
        _normalPlacement = Matrix4x4.Invert(matrix, out var inverse)
            ? Matrix4x4.Transpose(inverse)
            : Matrix4x4.Identity;
    }

    /// <summary>Puts the origin back when disposed.</summary>
    public readonly struct Scope(Sculpt model, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => model.Place(previous);
    }
}
