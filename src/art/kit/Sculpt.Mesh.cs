namespace Vantor.Art;

internal sealed partial class Sculpt
{
    /// <summary>A mesh for drawing live. It keeps the paints' colours but not their grain; every triangle costs frame time.</summary>
    public static Mesh ToMesh(Action<Sculpt> build)
    {
        Dictionary<(Vector3 Position, Vector3 Normal, Vector3 Colour), int> vertices = [];
        List<int> indices = [];
        foreach (var face in Of(build).faces)
        foreach (var corner in (ReadOnlySpan<Corner>)[face.A, face.B, face.C])
        {
            var vertex = (Snap(corner.Position), Snap(corner.Normal), face.Paint.Colour);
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

    static Vector3 Snap(Vector3 value) => Vector3.Round(value * 1024) / 1024;
}
