namespace Vantor.Engine;

/// <summary>Triangles. Every list but positions and indices may be empty.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions { get; set; } = [];
    public int[] Indices { get; set; } = [];

    /// <summary>A mesh with normals is a solid: it is lit by the sun and hides its own far side.</summary>
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public Vector2[] Uv2s { get; set; } = [];
    public Color[] Colors { get; set; } = [];

    /// <summary>The texture page that <see cref="Uvs"/> refer to.</summary>
    public int Page { get; set; }
}
