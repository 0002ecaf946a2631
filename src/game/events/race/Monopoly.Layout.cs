namespace Vantor.Events;

public sealed partial class Monopoly
{
    /// <summary>Half the view's height in world units, which shows racers at the size the village does.</summary>
    private const float ViewSize = 5.6f;

    /// <summary>How far right of the track the camera stands, in x and z, at the view's own size.</summary>
    private const float TrackOffset = 1.6f;

    /// <summary>
    /// The track and the rows beside it fit a screen of 16:9; a narrower one looks from further off, and the
    /// track keeps the same share of the screen left of the rows.
    /// </summary>
    private void FitView(float width, float height)
    {
        float zoom = StandOff(width / height);
        mainCamera.Size = ViewSize * zoom;
        var rig = mainCamera.Object.Parent!;
        rig.LocalPosition = -rig.Forward * 30 + new Vector3(TrackOffset * zoom, 0, TrackOffset * zoom);
    }

    /// <summary>How much further off the camera stands on a screen of this width to height.</summary>
    // A little more than the width lost, since the rows keep their own width.
    public static float StandOff(float aspect) => MathF.Pow(MathF.Max(1, 16f / 9 / aspect), 1.3f);

    /// <summary>How far below the screen's middle the track's outer edge reaches, as a share of the screen's height.</summary>
    public static float TrackReach(float aspect) => 0.41f / StandOff(aspect);

    private static readonly Color Field = new(RaceBoardArt.Field.X, RaceBoardArt.Field.Y, RaceBoardArt.Field.Z, 1);

    [Template("UI/Prefab/Monopoly")]
    private static void Layout(SceneObject root)
    {
        var board = root.Add<Monopoly>();
        root.Layer = Layer;

        // The world camera's angle, so that the baked figures stand as they do in the village.
        var rig = root.AddChild("CameraRig");
        rig.LocalRotation = Rotations.Euler(45, 315, 0);
        // The rows cover the right of the screen, so the track sits a little to the left of the middle.
        rig.LocalPosition = -rig.Forward * 30 + new Vector3(TrackOffset, 0, TrackOffset);
        board.mainCamera = rig.AddChild("Camera").Add<Camera>();
        (board.mainCamera.Depth, board.mainCamera.Size, board.mainCamera.LayerMask) = (0, ViewSize, 1 << Layer);
        (board.mainCamera.Near, board.mainCamera.Far, board.mainCamera.Background) = (-50, 200, Field);

        var pan = root.AddChild("Board");
        var ground = pan.AddChild("Ground");
        ground.LocalScale = new Vector3(RaceBoardArt.BoardSize, 1, RaceBoardArt.BoardSize);
        board.mainRenderer = ground.Add<SpriteRenderer>(renderer =>
        {
            renderer.Sprite = new Sprite { Texture = Resources.Load<Texture>(RaceBoardArt.BoardPath) };
            (renderer.Facing, renderer.SortLayer) = (SpriteFacing.Ground, SortLayers.Terrain);
        });
        board.modelRoot = pan.AddChild("Racers");
        board.points = [.. RaceBoardArt.Points];

        var die = pan.AddChild("Dice");
        board.modelDice = die.Add<RaceDie>();
        var face = die.AddChild("Face");
        face.LocalScale = new Vector3(0.9f);
        board.modelDice.face = face.Add<SpriteRenderer>(renderer => renderer.SortLayer = SortLayers.Overlay);
        die.SetActive(false);
        root.SetLayerInTree(Layer);
    }
}
