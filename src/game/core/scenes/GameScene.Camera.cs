namespace Vantor.Core;

// The camera rig, and how far it may stray from the village.
public sealed partial class GameScene
{
    private const float Pitch = 45;
    private const float Yaw = 315;

    /// <summary>The grid's corners lie 31 units out; the rest is room to bring them clear of the buttons.</summary>
    private static readonly Vector2 Reach = new(40, 40);

    /// <summary>How far down the view must reach for the waves to be heard.</summary>
    private const float Shore = -24;

    internal static QVCamera AddCamera(SceneObject scene, SceneObject ground)
    {
        SceneObject rig = scene.AddChild("CameraRig");
        rig.LocalRotation = Rotations.Euler(Pitch, Yaw, 0);
        SceneObject eye = rig.AddChild("Main Camera");
        eye.Add<CameraShake>();
        Camera lens = eye.Add<Camera>();
        (lens.Depth, lens.Near, lens.Far, lens.LayerMask) = (
            -1,
            -50,
            200,
            ~(UILayers.Mask | 1 << VZSceneManager.DisplayLayer)
        );

        QVCamera camera = rig.Add<QVCamera>();
        camera.eventReceiverMask = lens.LayerMask;
        camera.ground = ground;
        (camera.worldBottomLeft, camera.worldTopRight) = (-Reach, Reach);
        (camera.seaStart, camera.seaEnd) = (new Vector2(-Reach.X, Shore), new Vector2(Reach.X, Shore));
        return camera;
    }
}
