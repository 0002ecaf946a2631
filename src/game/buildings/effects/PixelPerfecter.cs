namespace Vantor.Buildings;

/// <summary>Gives an image the size of its sprite, within a limit.</summary>
public sealed class PixelPerfecter : Component
{
    /// <summary>0 or less for no limit.</summary>
    public float maxSize;

    protected override void Start()
    {
        Get<Image>()?.SnapToNativeSize();
        float larger = MathF.Max(Object.LocalScale.X, Object.LocalScale.Y);
        if (maxSize > 0 && larger > maxSize)
            Object.LocalScale *= new Vector3(maxSize / larger, maxSize / larger, 1);
    }
}
