namespace Vantor.Art;

internal sealed partial class Sculpt
{
    /// <summary>A mesh for drawing live. It keeps the paints' colours but not their grain; every triangle costs frame time.</summary>
    public static Mesh ToMesh(Action<Sculpt> build)
    {
        Dictionary<(Vector3 Position, Vector3 Normal, Vector3 Colour), int> vertices = [];
        List<int> indices = [];
        foreach (var face in Of(build)._faces)
        foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
        {
            var vertex = (Snap(corner.Position), Snap(corner.Normal), Sheen(face.Paint, Snap(corner.Normal)));
            vertices.TryAdd(vertex, vertices.Count);
            indices.Add(vertices[vertex]);
        }
        return new Mesh
        {
            Positions = [.. vertices.Keys.Select(v => v.Position)],
            Normals = [.. vertices.Keys.Select(v => v.Normal)],
            Colors = [.. vertices.Keys.Select(v => Color.From(new Vector4(v.Colour, 1)))],
            Indices = [.. indices],
        };
    }

    private static Vector3 Snap(Vector3 value) => Vector3.Round(value * 1024) / 1024;

    /// <summary>Live meshes reflect nothing, so metal has the bright sky and the dark ground painted on.</summary>
    private static Vector3 Sheen(Paint paint, Vector3 normal)
    {
        var (dark, bright) = (paint.Colour * paint.Colour * 0.8f, Vector3.Lerp(paint.Colour, Vector3.One, 0.22f));
        return Vector3.Lerp(paint.Colour, Vector3.Lerp(dark, bright, Noise.Step(-0.6f, 0.8f, normal.Y)), paint.Metal);
    }
}
