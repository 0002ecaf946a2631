namespace Quorvane;

/// <summary>A marker on the layer of <see cref="VZHUDManager"/>.</summary>
public abstract class HUD : Component
{
    public abstract void OnRemove();
}

/// <summary>A widget of its own that stays at a fixed point of the world.</summary>
public class HUDFree : HUD
{
    public Vector3 worldPosition;

    public override void OnRemove() => Object.Destroy();

    protected override void Update() => VZHUDManager.TransformHUD(worldPosition, Object);
}

public class HUDText : HUDFree
{
    public Label m_Label = null!;
}
