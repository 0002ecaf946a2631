namespace Quorvane;

/// <summary>Sits on a map object and keeps a widget above it, until the object is hidden.</summary>
public class HUDOwner : HUD
{
    public SceneObject? hud;
    public float height;

    public void SetHUD(SceneObject? widget) => hud = widget;

    public void SetHeight(float value) => height = value;

    public override void OnRemove()
    {
        hud?.Destroy();
        Remove();
    }

    protected override void Update()
    {
        if (hud != null)
            VZHUDManager.TransformHUD(Object.Position + new Vector3(0, height, 0), hud);
    }

    protected override void OnDisable() => OnRemove();
}
