namespace Vantor.Units;

/// <summary>What a hero's clips call by name.</summary>
public sealed class AnimationEvents : Component
{
    public SceneObject? weapon;

    public void Hide() => weapon?.SetActive(false);

    public void Show() => weapon?.SetActive(true);

    public void Charge() => Object.AddFx("HeroCharge");
}
