using System.Buffers;
using System.Runtime.CompilerServices;

namespace Vantor.Art;

/// <summary>The nearest face in each cell of a parallel view: what the camera sees, or what a light reaches.</summary>
internal sealed class DepthMap : IDisposable
{
    public const float Empty = 1e9f;

    // The few larger maps are not worth keeping.
    private const int LargestPooled = 1 << 20;

    private static ArrayPool<float> _depthPool = NewPool<float>();
    private static ArrayPool<int> _facePool = NewPool<int>();

    private readonly Matrix4x4 _toCells;

    /// <param name="window">Left, bottom, right and top of the view, in units.</param>
    public DepthMap(ReadOnlySpan<Face> faces, Matrix4x4 view, Vector4 window, float cellsPerUnit)
    {
        Width = (int)MathF.Round((window.Z - window.X) * cellsPerUnit);
        Height = (int)MathF.Round((window.W - window.Y) * cellsPerUnit);
        _toCells =
            view
            * Matrix4x4.CreateTranslation(-window.X, -window.W, 0)
            * Matrix4x4.CreateScale(cellsPerUnit, -cellsPerUnit, 1);
        Depths = _depthPool.Rent(Width * Height);
        FaceAt = _facePool.Rent(Width * Height);
        Depths.AsSpan(0, Width * Height).Fill(Empty);
        FaceAt.AsSpan(0, Width * Height).Fill(-1);
        for (int i = 0; i < faces.Length; i++)
            Draw(i, Project(faces[i].A.Position), Project(faces[i].B.Position), Project(faces[i].C.Position));
    }

    public int Width { get; }
    public int Height { get; }
    public float[] Depths { get; }

    /// <summary>The index of the face in each cell, or -1.</summary>
    public int[] FaceAt { get; }

    /// <summary>Turns world points into (right, up, away) as seen along a direction.</summary>
    public static Matrix4x4 View(Vector3 forward) =>
        Matrix4x4.CreateLookToLeftHanded(
            Vector3.Zero,
            forward,
            MathF.Abs(forward.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY
        );

    /// <summary>The left, bottom, right and top of the faces in a view, grown by a margin.</summary>
    public static Vector4 Bounds(ReadOnlySpan<Face> faces, Matrix4x4 view, float margin = 0)
    {
        Vector3 low = new(faces.IsEmpty ? 0 : float.MaxValue),
            high = -low;
        foreach (ref readonly var face in faces)
        {
            Vector3 a = Vector3.Transform(face.A.Position, view),
                b = Vector3.Transform(face.B.Position, view),
                c = Vector3.Transform(face.C.Position, view);
            low = Vector3.MinNative(Vector3.MinNative(low, a), Vector3.MinNative(b, c));
            high = Vector3.MaxNative(Vector3.MaxNative(high, a), Vector3.MaxNative(b, c));
        }
        return new Vector4(low.X - margin, low.Y - margin, high.X + margin, high.Y + margin);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector3 Project(Vector3 point) => Vector3.Transform(point, _toCells);

    /// <summary>How much of a projected point is hidden, from 0 to 1, blended between the four nearest cells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Cover(Vector3 point, float fadePerUnit)
    {
        float x = point.X - 0.5f,
            y = point.Y - 0.5f;
        if (!(x >= 0 && y >= 0 && x < Width - 1 && y < Height - 1))
            return 0;
        int column = (int)x,
            row = (int)y,
            cell = row * Width + column;
        float u = x - column,
            v = y - row;
        var gap =
            new Vector4(point.Z)
            - new Vector4(Depths[cell], Depths[cell + 1], Depths[cell + Width], Depths[cell + Width + 1]);
        var cover = Vector4.ClampNative(
            Vector4.MinNative(gap * 40, Vector4.One - gap * fadePerUnit),
            Vector4.Zero,
            Vector4.One
        );
        return Vector4.Dot(cover, new Vector4((1 - u) * (1 - v), u * (1 - v), (1 - u) * v, u * v));
    }

    public void Dispose()
    {
        _depthPool.Return(Depths);
        _facePool.Return(FaceAt);
    }

    private void Draw(int face, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 low = Vector3.MinNative(a, Vector3.MinNative(b, c)),
            high = Vector3.MaxNative(a, Vector3.MaxNative(b, c));
        int top = Math.Max(0, (int)MathF.Ceiling(low.Y - 0.5f)),
            bottom = Math.Min(Height - 1, (int)MathF.Floor(high.Y - 0.5f));
        var plane = Vector3.Cross(b - a, c - a);
        if (top > bottom || MathF.Abs(plane.Z) < 1e-6f)
            return;
        if (a.Y > b.Y)
            (a, b) = (b, a);
        if (b.Y > c.Y)
            (b, c) = (c, b);
        if (a.Y > b.Y)
            (a, b) = (b, a);
        float slopeX = -plane.X / plane.Z,
            slopeY = -plane.Y / plane.Z;
        for (int row = top; row <= bottom; row++)
        {
            float y = row + 0.5f,
                one = Cross(a, c, y),
                other = y < b.Y ? Cross(a, b, y) : Cross(b, c, y);
            int first = Math.Max(0, (int)MathF.Ceiling(float.MinNative(one, other) - 0.501f));
            int last = Math.Min(Width - 1, (int)MathF.Floor(float.MaxNative(one, other) - 0.499f));
            float depth = a.Z + (first + 0.5f - a.X) * slopeX + (y - a.Y) * slopeY;
            for (int cell = row * Width + first; cell <= row * Width + last; cell++, depth += slopeX)
                if (depth < Depths[cell])
                    (Depths[cell], FaceAt[cell]) = (depth, face);
        }
    }

    /// <summary>Where an edge crosses a row.</summary>
    private static float Cross(Vector3 from, Vector3 to, float y) =>
        from.X + (to.X - from.X) * (y - from.Y) / float.MaxNative(to.Y - from.Y, 1e-6f);

    /// <summary>Lets go of the pooled buffers once the baking is over.</summary>
    public static void DropBuffers() => (_depthPool, _facePool) = (NewPool<float>(), NewPool<int>());

    private static ArrayPool<T> NewPool<T>() => ArrayPool<T>.Create(LargestPooled, 4 * Environment.ProcessorCount);
}
