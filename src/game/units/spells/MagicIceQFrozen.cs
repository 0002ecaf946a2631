/*
 * Takes its range, damage and freeze time from the hero's skill record, in place of the spell data
 * that MagicFrozen uses, and keeps the base class's build-up and lingering.
 */
namespace Vantor.Units;

/// <summary>The ice queen's frost, which also hurts, and freezes ground units too.</summary>
public sealed class MagicIceQFrozen : MagicFrozen
{
    public const string TemplatePath = "Magic/IceQFrozen";

    private IceQActiveSkillPredefinedData _preDataA = null!;
    private Hero _hero = null!;

    public override SearchType TargetType => SearchType.Building | SearchType.GroundUnit;
    protected override float Range => _preDataA.effectRange;

    public void Init(Hero hero, IceQActiveSkillPredefinedData record)
    {
        (_hero, _preDataA) = (hero, record);
        // The fields come first, because the base Init sizes its visuals by Range, which reads the
        // record. With null, _preData stays empty, so the hero's ClassifiedUID must serve as
        // sender.
        Init(null, 0);
    }

    protected override float _SearchAndAttack()
    {
        _preDataA.GetData(_hero.level, out int damage, out float seconds);
        damage += _hero.attackComponent!.skillValue;
        QVObjectID source = QVActiveSkillID.BlizzardA.ToObjectID();
        foreach (QVObject target in FindTargets())
        {
            MessageRouter.instance.SendAttackMessage(damage, target, _hero, ignoreArmor: true, source);
            // A target that the hit has destroyed is not frozen.
            if (target.mCurState != QVStateID.STATE_Destroy)
                Freeze(target, _hero.ClassifiedUID, seconds);
        }
        return seconds;
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root) => root.Add<MagicIceQFrozen>();
}
