namespace Vantor.Widgets;

/// <summary>Shrinks its object, never grows it, so that a content of the given width fits across the screen.</summary>
public sealed class FitWidth : Component
{
    /// <summary>The width in UI units that must stay in sight, margins included.</summary>
    public float Width;

    // Each frame, since the window can change its shape while the object shows.
    protected override void LateUpdate()
    {
        float scale = MathF.Min(1, UIScreen.Width / Width);
        if (Object.LocalScale.X != scale)
            Object.LocalScale = new Vector3(scale, scale, 1);
    }
}
