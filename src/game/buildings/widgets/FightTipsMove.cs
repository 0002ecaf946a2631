/*
 * Each enabling restarts the tip at its origin, fully opaque, so one object serves many tips.
 * Switching itself off lets HeroFightTips show the next.
 */
namespace Vantor.Buildings;

/// <summary>Lets one fight tip drift up, fade and hide itself.</summary>
public sealed class FightTipsMove : Component
{
    private const float dissaperTime = 0.8f;
    private const float RiseSpeed = 16;

    public UILabelEx name = null!;

    private float time;

    protected override void OnEnable() => (time, name.Alpha, Object.LocalPosition) = (0, 1, Vector3.Zero);

    protected override void Update()
    {
        time += Time.Delta;
        Object.LocalPosition = new Vector3(0, RiseSpeed * time, 0);
        // Opaque for 0.8 seconds, then fading over one more: at 1.3 alpha is 0.5.
        float alpha = 1 - MathF.Max(time - dissaperTime, 0);
        name.Alpha = MathF.Max(alpha, 0);
        if (alpha < 0)
            Object.SetActive(false);
    }
}
