/*
 * Stands sprites on the land at fixed places and returns a camera aimed at them, with no game
 * session behind it. Build loads the art, puts down each entry of Plan in layers, rings the centre
 * with walls and adds the camera. Show makes each sprite and passes over clips a kind lacks, so
 * Build can ask for the same layers everywhere.
 */
namespace Vantor.Dev;

/// <summary>A village of bare sprites on the land, for judging the art without the game.</summary>
internal static class MockVillage
{
    public const float WidestSize = 17.4f;

    /// <summary>
    /// X and Z are the lowest corner and Size the side, so a size of 4 at (-2, -2) is centred on
    /// the origin. Levels count from 1.
    /// </summary>
    private static readonly (string Kind, int Level, int Size, int X, int Z)[] Plan =
    [
        ("TownCenter", 5, 4, -2, -2),
        ("GoldStorage", 5, 3, -6, -2),
        ("Barn", 4, 3, 3, -1),
        ("ArcherTower", 5, 3, -6, 3),
        ("BallistaTower", 4, 3, 3, -6),
        ("FireBombard", 3, 3, -2, -6),
        ("EmpireCastle", 3, 3, -1, 3),
        ("JupiterStatue", 4, 2, 4, 4),
        ("IceTower", 2, 2, -6, -6),
        ("Farm", 1, 3, 8, -3),
        ("Farm", 5, 3, 8, 1),
        ("GoldMine", 1, 3, 8, 5),
        ("GoldMine", 6, 3, -2, -11),
        ("Barracks", 4, 3, -7, -11),
        ("Barracks", 1, 3, 2, -11),
        ("MilitaryCamp", 3, 4, 8, -9),
        ("Laboratory", 3, 3, -11, -5),
        ("Temple", 3, 3, -11, 0),
        ("Shrine", 3, 4, -4, 8),
        ("VulcanStatue", 4, 3, 2, 8),
        ("AntiAirTower", 3, 3, -11, 5),
        ("ArcherTower", 1, 3, 13, -2),
        ("Hut", 1, 2, 13, 3),
        ("Hut", 1, 2, 6, -13),
        ("BombTower", 3, 3, -9, 9),
        ("Build03", 1, 3, -12, -10),
        ("AppleTree", 1, 2, 15, -12),
        ("PeachTree", 1, 2, -16, -3),
        ("GoldMineBig", 1, 3, 10, 13),
        ("Bush1", 1, 2, 16, 9),
        ("OrangeTree", 1, 2, -4, -17),
        ("SilverMineSmall", 1, 2, 12, -17),
    ];

    public static Camera Build()
    {
        // Comes first, as the lines below need the art at once.
        GameArt.LoadNow();
        Resources.Require<Template>("World/Land").Create();
        foreach (var (kind, level, size, x, z) in Plan)
        {
            var centre = new Vector3(x + size / 2f, 0, z + size / 2f);
            // The plate's frame follows the size: a building of side 3 takes frame 2.
            if (Resources.Exists($"Icon/{kind}/2") || kind == "Hut")
                Show("Site", "Plate", size - 1, centre, SortLayers.Ground);
            Show(kind, "Level", level - 1, centre);
            // Alternates between two frames: level 4 takes frame 1 and level 5 frame 2. The bias
            // sets the layers of one building apart, as they share a centre.
            Show(kind, "Fill", level % 2 + 1, centre + Vector3.UnitY * (kind == "Barn" ? -0.0823f : 0), bias: 0.2f);
            Show(kind, kind == "Farm" ? "Work" : "Idle", 0, centre, bias: 0.3f);
            Show(kind, "Ball", 0, centre + Vector3.UnitY * 2.35f);
            // The bow is a sprite library of its own, with the level in the clip's name, such as
            // Ballista4IdleRD2.
            if (kind == "BallistaTower")
                Show("BallistaBow", $"Ballista{level}IdleRD2", 0, centre, bias: 0.2f);
        }
        Walls();
        var camera = new SceneObject("Camera").Add<Camera>();
        Aim(camera, default);
        return camera;
    }

    /// <summary>
    /// Sets the angle before the position, because Forward depends on it, then backs off 100 from
    /// the centre along the view.
    /// </summary>
    public static void Aim(Camera camera, Vector3 centre)
    {
        camera.Object.Euler = new Vector3(45, 315, 0);
        camera.Object.Position = centre - camera.Object.Forward * 100;
    }

    private static void Walls()
    {
        // True on the edge of a square of 14 by 14 cells, from -7 to 6 on both axes. Halves are
        // exact in a double, so the equality holds.
        static bool IsWall(int x, int z) => Math.Max(Math.Abs(x + 0.5), Math.Abs(z + 0.5)) == 6.5;
        // The lowest row is tested first, so the corner (6, -7) gets level 3 and not 4.
        static int Level(int x, int z) =>
            z == -7 ? (x < 0 ? 1 : 3)
            : x == 6 ? (z < 0 ? 4 : 8)
            : 6;
        for (int x = -7; x < 7; x++)
        for (int z = -7; z < 7; z++)
        {
            if (!IsWall(x, z))
                continue;
            // Every third cell along a side is not straight, which breaks up the run with another
            // shape.
            bool left = IsWall(x - 1, z),
                up = IsWall(x, z + 1),
                straight = (x + z) % 3 != 0;
            // Chosen by the neighbours to the left and above: the corner (6, -7) has both and
            // takes 5, while (-7, 6) has neither and takes 0. Shapes 4 and 2 also need the wall to
            // go on at the opposite side.
            int shape = (left, up) switch
            {
                (true, true) => 5,
                (true, false) => straight && IsWall(x + 1, z) ? 4 : 3,
                (false, true) => straight && IsWall(x, z - 1) ? 2 : 1,
                _ => 0,
            };
            // Each level has six frames in a row. The cell (0, -7) is level 3 with shape 4, so it
            // takes frame 2 * 6 + 4 = 16.
            Show("Wall", "Level", (Level(x, z) - 1) * 6 + shape, new Vector3(x + 0.5f, 0, z + 0.5f));
        }
    }

    private static void Show(
        string kind,
        string clip,
        int frame,
        Vector3 at,
        int layer = SortLayers.Standing,
        float bias = 0
    )
    {
        // The kind's library is required, but a missing clip is skipped. A frame beyond the clip's
        // end is not caught here.
        if (Resources.Require<SpriteLibrary>("Sprites/" + kind).Find(clip) is not { } found)
            return;
        var renderer = new SceneObject(kind) { Position = at }.Add<SpriteRenderer>();
        (renderer.Sprite, renderer.SortLayer, renderer.SortBias) = (found.Frames[frame], layer, bias);
    }
}
