namespace Vantor.UI;

/// <summary>Blackens the background of the camera on its object.</summary>
public sealed class UICameraColorHelper : Component
{
    public void ReinitBackgroundColor() => Get<Camera>()?.Background = Color.Black;

    protected override void Wake() => ReinitBackgroundColor();
}
