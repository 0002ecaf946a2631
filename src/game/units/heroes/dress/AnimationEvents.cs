namespace Vantor.Units;

/// <summary>What a hero's clips call by name.</summary>
public sealed class AnimationEvents : Component
{
    public SceneObject? weapon;

    /// <summary>Where the light gathers as a skill starts.</summary>
    public SceneObject chargePoint = null!;

    public void Hide() => weapon?.SetActive(false);

    public void Show() => weapon?.SetActive(true);

    public void Charge() => Fx.Attach(chargePoint, "HeroCharge");
}
