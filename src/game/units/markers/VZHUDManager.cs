namespace Quorvane;

/// <summary>The layer of markers that stay glued to points of the map while the camera pans and zooms.</summary>
[AutoRecycle]
public sealed class VZHUDManager : Component
{
    // The world camera's fixed angle, as seen on the screen.
    private const float Diagonal = 0.71f;
    private const float Depth = 0.5f;

    /// <summary>The world's origin in the camera's frame.</summary>
    private float trans_x,
        trans_y;

    /// <summary>From world units to the layer's; 0 until a marker needs it in this frame.</summary>
    private float trans_s;
    private float ui_s;

    public static VZHUDManager? inst { get; private set; }

    public static void TransformHUD(Vector3 p, SceneObject t)
    {
        if (!inst.Alive())
            return;
        if (inst.trans_s == 0)
            inst.UpdateMatrix();
        float x = (p.X + p.Z) * Diagonal + inst.trans_x;
        float y = p.Y * Diagonal + (p.Z - p.X) * Depth + inst.trans_y;
        t.LocalPosition = inst.trans_s * new Vector3(x, y, 0);
        t.LocalScale = new Vector3(inst.ui_s, inst.ui_s, 1);
    }

    /// <summary>None in a scene without an interface.</summary>
    public static HUDFree? Create(string name) => CreateWidget(name)?.Get<HUDFree>();

    public static void Create(string name, HUDOwner owner) => owner.SetHUD(CreateWidget(name));

    public static T Create<T>(SceneObject owner)
        where T : HUD, new() => owner.Add<T>();

    public static void Remove(HUD hud) => hud.OnRemove();

    protected override void Wake()
    {
        if (inst.Alive())
            Remove();
        else
            inst = this;
    }

    protected override void LateUpdate() => trans_s = 0;

    [GameScenePart]
    private static void AddTo(GameScene scene) => UIRoots.ObjectUI.AddChild("HUD").Add<VZHUDManager>();

    private static SceneObject? CreateWidget(string name) =>
        inst.Alive() ? WyxUIUtility.CreateObject(name, inst.Object) : null;

    private static void Clear() => inst = null;

    private void UpdateMatrix()
    {
        Camera camera = QVCamera.instance.camera;
        Vector3 origin = camera.Object.InverseTransformPoint(Vector3.Zero);
        (trans_x, trans_y) = (origin.X, origin.Y);
        trans_s = UIScreen.Height / camera.Size * 0.5f;
        ui_s = QVCamera.instance.GetOrthographicSizeRatio();
    }
}
