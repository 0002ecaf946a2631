namespace Vantor.Engine;

/// <summary>Draws a mesh. It is placed and lit on the processor, so all the parts of a model share one draw call.</summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Color Edge = Color.Hex(0x2A1B12);

    // Relative to the camera (right, up, forward), so that a model looks the same in the world and in a window.
    private static readonly Vector3 TowardsSun = Vector3.Normalize(new(-0.5f, 0.65f, -0.6f));
    private static readonly Vector4 Shade = new(0.68f, 0.6f, 0.68f, 1);
    private static readonly Vector4 Sunlit = new(1.16f, 1.12f, 1.02f, 1);

    // A solid's far side is hidden behind its near side, so its triangles are left out before a software rasteriser
    // sets them up. The margin keeps those at the edge of view, where vertex normals and faces disagree a little.
    // An outline is the other way round: its near side lies pushed back behind the body, and only its far side shows,
    // round the edges and through the gap where a crease splits the swollen copy.
    private const float FarSide = 0.2f;

    private static float[] _facing = [];
    private static int[] _kept = [];

    public Mesh? Mesh;

    /// <summary>A second pass over the same mesh, such as a glow.</summary>
    public Material? Overlay;

    public override void Draw(DrawList list, in View view)
    {
        if (Mesh is not { Indices.Length: > 0 } mesh)
            return;
        var (color, uv2, additive) = Look(list);
        if (Material is { Outline: > 0 } && mesh.Normals.Length > 0)
            DrawOutline(list, view, mesh, Material.Outline, Edge.WithAlpha(color.A).Pack());
        DrawPass(list, view, mesh, Material, color, uv2, additive);
        if (Overlay is { } glow)
            DrawPass(list, view, mesh, glow, glow.Color * list.Tint, new(glow.Grey, glow.Brightness), glow.Additive);
    }

    private void DrawPass(
        DrawList list,
        in View view,
        Mesh mesh,
        Material? material,
        Color color,
        Vector2 uv2,
        bool additive
    )
    {
        var matrix = Object.Matrix;
        bool solid = mesh.Normals.Length > 0;
        var sun = Object.InverseTransformDirection(
            view.Right * TowardsSun.X + view.Up * TowardsSun.Y + view.Forward * TowardsSun.Z
        );
        var shift = material?.UvOffset ?? default;
        var texture = material?.Texture ?? Texture.White;
        var vertices = list.AddTriangles(
            texture,
            material?.Shader ?? Shader.Standard,
            mesh.Positions.Length,
            solid ? Facing(mesh, matrix, view.Forward) : mesh.Indices,
            solid
        );
        for (int i = 0; i < vertices.Length; i++)
        {
            var tint = i < mesh.Colors.Length ? color.ToVector() * mesh.Colors[i].ToVector() : color.ToVector();
            if (solid && !additive)
                tint *= Vector4.Lerp(Shade, Sunlit, Maths.Clamp01(Vector3.Dot(mesh.Normals[i], sun) * 0.75f + 0.3f));
            vertices[i] = new Vertex(
                Vector3.Transform(mesh.Positions[i], matrix),
                new Vector3((i < mesh.Uvs.Length ? mesh.Uvs[i] : default) + shift, mesh.Page),
                i < mesh.Uv2s.Length ? mesh.Uv2s[i] + uv2 : uv2,
                Color.From(tint).Pack(additive)
            );
        }
    }

    // A swollen dark copy, pushed back so that it shows only around the edges.
    private void DrawOutline(DrawList list, in View view, Mesh mesh, float width, uint color)
    {
        var matrix = Object.Matrix;
        var back = view.Forward * (width * 5 * MathF.Abs(Object.WorldScale.X));
        var vertices = list.AddTriangles(
            Texture.White,
            Shader.Standard,
            mesh.Positions.Length,
            Facing(mesh, matrix, -view.Forward),
            solid: true
        );
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new Vertex(
                Vector3.Transform(mesh.Positions[i] + mesh.Normals[i] * width, matrix) + back,
                default,
                default,
                color
            );
    }

    /// <summary>The triangles of a solid not wholly turned along <paramref name="forward"/>; with the camera's, those
    /// not turned away from it.</summary>
    private static ReadOnlySpan<int> Facing(Mesh mesh, Matrix4x4 matrix, Vector3 forward)
    {
        // Normals go through the inverse of the placement, so that a mirrored part faces the right way.
        if (!Matrix4x4.Invert(matrix, out var inverse))
            return mesh.Indices;
        var away = Vector3.Normalize(Vector3.TransformNormal(forward, inverse));
        var (normals, indices) = (mesh.Normals, mesh.Indices);
        if (_facing.Length < normals.Length)
            _facing = new float[normals.Length * 2];
        if (_kept.Length < indices.Length)
            _kept = new int[indices.Length * 2];
        for (int i = 0; i < normals.Length; i++)
            _facing[i] = Vector3.Dot(normals[i], away);
        int count = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (_facing[indices[i]], _facing[indices[i + 1]], _facing[indices[i + 2]]);
            if (a > FarSide && b > FarSide && c > FarSide)
                continue;
            (_kept[count], _kept[count + 1], _kept[count + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
            count += 3;
        }
        return _kept.AsSpan(0, count);
    }
}
