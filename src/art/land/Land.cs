/*
 * Builds the ground under the village as five meshes and then has Dress set the scenery on it.
 * Layout adds the meshes from the bottom up, each on the next sort layer. Lawn, Sea and Strip only
 * say where vertices lie and how they are coloured, and Grid turns that into an indexed mesh. The
 * shoreline comes from Coast, so the sea, beach and surf follow the same bays.
 */
namespace Vantor.Art;

/// <summary>The headland that every village stands on: the template "World/Land", centred on the grid.</summary>
public static partial class Land
{
    /// <summary>The land is dressed this far from the centre, on the ground along the screen's right and up.</summary>
    public const float Reach = 48;

    /// <summary>
    /// The field runs from -20 to 20, which is 10 cells each way. FieldReach must stay a multiple
    /// of CellSize, or the field's edge would not fall on a cell border.
    /// </summary>
    private const int FieldReach = 20,
        CellSize = 4;

    /// <summary>Mows the grass into a faint chequer of grid cells.</summary>
    private static readonly Shader FieldShader = new(
        "Field",
        $$"""
        vec4 shade() {
            vec2 side = clamp(abs(fract(vUv.xy * {{LandTextures.Repeat / 2}}.0 + 0.25) - 0.5) * 80.0 - 20.0, -1.0, 1.0);
            vec3 mown = vec3(0.972, 0.982, 0.975) + side.x * side.y * vec3(0.028, 0.018, 0.025);
            return vec4(texture(uTexture, vUv).rgb * vColor.rgb * mown, 1.0);
        }
        """
    )
    {
        Opaque = true,
    };

    /// <summary>
    /// Two samples of one texture drift apart, the second with its axes swapped and scaled so that
    /// their patterns do not repeat together. Crests light up where the samples nearly agree and
    /// both are bright: 0.8 and 0.8 give 0.64, while a difference of 0.05 gives none.
    /// </summary>
    private static readonly Shader SeaShader = new(
        "Sea",
        """
        vec4 shade() {
            float a = texture(uTexture, vUv + vec3(uTime * 0.011, uTime * 0.006, 0.0)).r;
            float b = texture(uTexture, vec3(vUv.yx * 1.3 - vec2(uTime * 0.004, uTime * 0.013), 0.0)).r;
            float crest = max(0.0, 1.0 - abs(a - b) * 22.0) * (a * b);
            return vec4(vColor.rgb * (0.88 + 0.13 * (a + b)) + crest * vec3(0.42, 0.36, 0.22), 1.0);
        }
        """
    )
    {
        Opaque = true,
    };

    /// <summary>
    /// Unlike the other two shaders this one is not opaque. The swell slides the foam in and out
    /// and scales the whole sample, alpha included, between 0.6 and 1.
    /// </summary>
    private static readonly Shader SurfShader = new(
        "Surf",
        """
        vec4 shade() {
            float swell = sin(uTime * 0.9 + vUv.x * 4.0);
            return texture(uTexture, vec3(vUv.x, vUv.y + swell * 0.17, 0.0)) * (0.8 + 0.2 * swell);
        }
        """
    );

    [Template("World/Land")]
    private static void Layout(SceneObject root)
    {
        int layer = SortLayers.Terrain;
        void Add(string name, Mesh mesh, string texture, Shader? shader = null) =>
            root.AddChild(name)
                .Add<MeshRenderer>(renderer =>
                {
                    renderer.Mesh = mesh;
                    // The order of the Add calls is the order of the layers. Beach must follow Sea
                    // because the two overlap between 7.0 and 10.6 outward, and Surf lies across
                    // both.
                    renderer.SortLayer = layer++;
                    renderer.Material = new Material
                    {
                        Texture = Resources.Require<Texture>(texture),
                        Shader = shader ?? Shader.Standard,
                    };
                });

        Add("Field", Lawn(field: true), "Land/Grass", FieldShader);
        Add("Meadow", Lawn(field: false), "Land/Grass");
        Add("Sea", Sea(), "Land/Ripples", SeaShader);
        Add("Beach", Strip(Coast.BeachStart, Coast.BeachEnd), "Land/Beach");
        Add("Surf", Strip(Coast.Waterline - 1.4f, Coast.Waterline + 2.2f), "Land/Surf", SurfShader);
        // By now layer has counted past every ground mesh, so the scenery sorts above them all.
        Dress(root.AddChild("Scenery"), layer);
    }

    /// <summary>The buildable square, or the grass round it; they do not overlap, and little of either lies under the sea.</summary>
    private static Mesh Lawn(bool field)
    {
        // 40 cells of 4 units span -80 to 80, just enough for the reach with its margin: (48 + 8)
        // * √2 = 79.2.
        const int Cells = 40;
        static Vector3 Point(int column, int row) => V(column - Cells / 2, 0, row - Cells / 2) * CellSize;
        bool Covers(int column, int row)
        {
            // Centres fall at 2 off a multiple of 4, so the nearest to the field's edge are 18 and
            // 22 and none lies on it. Each cell thus belongs to exactly one of the two lawns.
            var centre = (Point(column, row) + Point(column + 1, row + 1)) / 2;
            bool inField = MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) < FieldReach;
            return inField == field && InReach(centre, 2 * CellSize) && Coast.Outward(centre) < Coast.Waterline + 1;
        }
        Color Tint(Vector3 point)
        {
            // The grass darkens towards the woods on the far sides only, between 24 and 34 from
            // the centre.
            float woods = Noise.Step(24, 34, MathF.Max(-point.X, point.Z));
            var patch = Vector3.Lerp(V(0.9, 0.96, 0.96), Vector3.One, Noise.Smooth(point.X / 7 + 99, point.Z / 7 + 99));
            // The grass outside is a little darker, which makes the edge of the field visible.
            if (!field)
                patch *= V(0.85, 0.92, 0.9);
            return Color.From(new Vector4(patch * Vector3.Lerp(Vector3.One, V(0.56, 0.7, 0.8), woods), 1));
        }
        // UVs come from world positions, so the grass texture runs on unbroken from one lawn to
        // the other.
        return Grid(
            Cells,
            Cells,
            (column, row) =>
                Point(column, row) is var p ? (p, new Vector2(p.X, p.Z) / LandTextures.Repeat, Tint(p)) : default,
            Covers
        );
    }

    /// <summary>
    /// Each depth is one row of vertices, and the colours blend between rows. The first row starts
    /// 0.3 inside the waterline, under the beach.
    /// </summary>
    private static Mesh Sea()
    {
        (float Outward, uint Colour)[] depths =
        [
            (Coast.Waterline - 0.3f, 0x62DCCC),
            (11, 0x38C8D4),
            (16, 0x22A4D6),
            (26, 0x1A7CC8),
            (70, 0x1A68B8),
        ];
        return Grid(
            (int)Coast.HalfLength,
            depths.Length - 1,
            (column, row) =>
            {
                var point = Coast.At(column * 2 - Coast.HalfLength, depths[row].Outward);
                return (point, new Vector2(point.X, point.Z) / 12, Color.Hex(depths[row].Colour));
            }
        );
    }

    /// <summary>
    /// U runs along the shore and V from 0 at the inner edge to 1 at the outer, whatever the
    /// strip's width.
    /// </summary>
    private static Mesh Strip(float from, float to) =>
        Grid(
            (int)Coast.HalfLength * 2,
            1,
            (column, row) =>
                (
                    Coast.At(column - Coast.HalfLength, row == 0 ? from : to),
                    new Vector2((float)column / LandTextures.Repeat, row),
                    Color.White
                )
        );

    /// <summary>
    /// Calls vertexAt only for corners of covered cells, with column and row running up to and
    /// including the counts given. Without covers the whole grid is filled.
    /// </summary>
    private static Mesh Grid(
        int columns,
        int rows,
        Func<int, int, (Vector3 Position, Vector2 Uv, Color Colour)> vertexAt,
        Func<int, int, bool>? covers = null
    )
    {
        // Maps each corner to its vertex index. The vertices are later read from Keys in the order
        // they were added, so nothing may be removed from it.
        Dictionary<(int Column, int Row), int> used = [];
        List<int> indices = [];
        for (int column = 0; column < columns; column++)
        for (int row = 0; row < rows; row++)
            if (covers?.Invoke(column, row) ?? true)
                foreach (var (right, up) in (ReadOnlySpan<(int, int)>)[(0, 0), (1, 0), (1, 1), (0, 0), (1, 1), (0, 1)])
                {
                    // A corner seen before keeps its index; a new one gets the current count. The
                    // first cell yields 0, 1, 2, 0, 2, 3.
                    used.TryAdd((column + right, row + up), used.Count);
                    indices.Add(used[(column + right, row + up)]);
                }
        var vertices = used.Keys.Select(key => vertexAt(key.Column, key.Row)).ToArray();
        return new Mesh
        {
            Positions = [.. vertices.Select(v => v.Position)],
            Uvs = [.. vertices.Select(v => v.Uv)],
            Colors = [.. vertices.Select(v => v.Colour)],
            Indices = [.. indices],
        };
    }

    /// <summary>
    /// The sum over √2 is the larger of the distances along the two ground diagonals, the screen's
    /// right and up. The area is therefore a diamond on the x-z axes: (60, 0, 0) gives 42.4 and is
    /// in, (40, 0, 40) gives 56.6 and is out.
    /// </summary>
    private static bool InReach(Vector3 point, float margin = 0) =>
        (MathF.Abs(point.X) + MathF.Abs(point.Z)) / MathF.Sqrt(2) < Reach + margin;
}
