namespace Vantor.UI;

/// <summary>Lets a press beside a window close it.</summary>
public sealed class BackgroundClose : Component, IPressHandler
{
    public SceneObject? CloseTarget;
    public string methodName = "";

    public void OnPress(bool pressed)
    {
        if (pressed)
            CloseTarget.OrNull()?.Call(methodName);
    }
}
