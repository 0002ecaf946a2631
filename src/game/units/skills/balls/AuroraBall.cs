/*
 * Flies straight along the facing the hero had at Init, with speed and strike range read from the
 * skill each tick.
 */
namespace Vantor.Units;

/// <summary>The ball of <see cref="Aurora"/>.</summary>
public sealed class AuroraBall : SkillUpdater<Aurora>
{
    public const string TemplatePath = "Skill/Aurora";

    public override void UpdateLogic() =>
        Sweep(Object.Position + mDir * mSkill.speed * Time.Delta, mSkill.mUpgData.attackRange);

    [Template(TemplatePath)]
    private static void Layout(SceneObject root) => Fx.Attach(root.Add<AuroraBall>().Object, "Aurora");
}
