namespace Vantor.UI;

/// <summary>A button that lights several widgets, and is deaf while greyed.</summary>
public class UIButtonEx3 : UIButtonEx2
{
    public override void Enable()
    {
        base.Enable();
        Object.Get<BoxCollider>()?.Enabled = true;
    }

    public override void Disable()
    {
        base.Disable();
        Object.Get<BoxCollider>()?.Enabled = false;
    }
}
