namespace Vantor.Playtest;

/// <summary>A battle scene with plain blocks and pawns on it, and nothing else of the game: no server, tables, camera or art.</summary>
public class Sandbox : Driver
{
    public Sandbox()
    {
        // One fixed step to a frame.
        FrameLength = 0.02;
        var host = new SceneObject("Sandbox");
        host.Add<RandomManager>();
        SceneServices.AddTo(host);
        VZSceneManager.Active = Scene = host.Add<SandboxScene>(scene => scene.root = host.AddChild("Root"));
    }

    public SandboxScene Scene { get; }

    public static Vector3 CentreOf(int x, int y) =>
        QVUtility.MapPosToWorldPos(new MapPos(x, y), ObjectType.OT_Building);

    /// <summary>Puts a building on its left-top cell: one cell for a wall, else three by three.</summary>
    public QVBuilding Build(QVObjectID kind, int x, int y) =>
        (QVBuilding)Scene.OnCreate(new BuildingData(kind, 1, new MapPos(x, y), QVStateID.STATE_Idle))!;

    /// <summary>Builds walls along the edge of a square, but for the gap if one is given.</summary>
    public void WallIn(int left, int top, int side, MapPos? gap = null)
    {
        foreach (MapPos cell in new MapRect(left, top, side, side))
            if (!new MapRect(left + 1, top + 1, side - 2, side - 2).Contain(cell) && cell != gap)
                Build(QVObjectID.BID_Wall, cell.x, cell.y);
    }

    /// <summary>Puts a unit in the middle of a building cell.</summary>
    public Pawn Deploy(int x, int y, QVObjectID kind = QVObjectID.AID_Footman, bool friend = true) =>
        (Pawn)Scene.OnCreate(new AvatarData(kind, 1, new MapPos(3 * x + 1, 3 * y + 1), friend))!;
}
