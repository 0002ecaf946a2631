namespace Vantor.Buildings;

/// <summary>Makes a tower's sprite duck and spring back as it fires, with a flash at the muzzle.</summary>
public sealed class Recoil : Component
{
    private const float Seconds = 0.4f;
    private const float Squash = 0.1f;

    /// <summary>Hidden until the first shot, because an effect plays when it is shown.</summary>
    public SceneObject? Flash;

    private float _age;

    public void Kick()
    {
        (_age, Enabled) = (0, true);
        Flash?.SetActive(true);
        Flash?.Get<EffectPlayer>()!.Play();
    }

    protected override void Update()
    {
        float share = Maths.Clamp01((_age += Time.Delta) / Seconds);
        float duck = Squash * MathF.Sin(share * MathF.Tau) * (1 - share);
        Object.LocalScale = new Vector3(1 + duck / 2, 1 - duck, 1 + duck / 2);
        Enabled = share < 1;
    }
}
