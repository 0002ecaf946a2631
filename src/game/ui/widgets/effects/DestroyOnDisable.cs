namespace Vantor.UI;

/// <summary>Destroys its object as soon as it is switched off.</summary>
public class DestroyOnDisable : Component
{
    protected override void OnDisable() => Object.Destroy();
}
