/*
 * Turns an angle at a steady rate from the facing the hero had at Init, and lets the radius grow
 * with it around the hero's present position.
 */
namespace Vantor.Units;

/// <summary>The whirlwind of <see cref="Tornado"/>, whose spiral follows the hero.</summary>
public sealed class TornadoBall : SkillUpdater<Tornado>
{
    public const string TemplatePath = "Skill/Tornado";

    /// <summary>It waits this long before it sets off.</summary>
    public const float CHECK_INTERVAL = 0.3f;

    private const float RadiansPerSecond = 2.5f;
    private const float RadiusPerRadian = 0.8f;

    private float time;
    private float startAngle;
    private float rotateAngle;

    public override void Init(QVSkill skill)
    {
        base.Init(skill);
        rotateAngle = startAngle = skill.Hero.localEulerAngles.Y * Maths.DegToRad;
    }

    public override void UpdateLogic()
    {
        // attackDistance is compared with radians turned: a value of 5 ends the spiral after 2
        // seconds of turning, at a radius of 4.
        if (rotateAngle > startAngle + mSkill.mUpgData.attackDistance)
        {
            Object.Destroy();
            return;
        }
        if ((time += Time.Delta) < CHECK_INTERVAL)
            return;
        rotateAngle += Time.Delta * RadiansPerSecond;
        float radius = (rotateAngle - startAngle) * RadiusPerRadian;
        // Yaw 0 faces along z, hence the sine for x and the cosine for z.
        var outwards = new Vector3(MathF.Sin(rotateAngle), 0, MathF.Cos(rotateAngle));
        Sweep(mSkill.Hero.Position + outwards * radius, mSkill.mUpgData.attackRange);
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root) => Fx.Attach(root.Add<TornadoBall>().Object, "SpiralTornado");
}
