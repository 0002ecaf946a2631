namespace Vantor.Units;

/// <summary>What a hero's clips call by name.</summary>
public sealed class AnimationEvents : Component
{
    public SceneObject? weapon;
    public SceneObject? chargeEffect;

    public void Hide() => weapon?.SetActive(false);

    public void Show() => weapon?.SetActive(true);

    public void Charge()
    {
        // An effect starts afresh when it is shown.
        chargeEffect?.SetActive(false);
        chargeEffect?.SetActive(true);
    }
}
