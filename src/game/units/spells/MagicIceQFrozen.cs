namespace Vantor.Units;

/// <summary>The ice queen's frost, which also hurts, and freezes ground units too.</summary>
public sealed class MagicIceQFrozen : MagicFrozen
{
    public const string TemplatePath = "Magic/IceQFrozen";

    private IceQActiveSkillPredefinedData _preDataA = null!;
    private Hero _hero = null!;

    public override SearchType TargetType => SearchType.Building | SearchType.GroundUnit;

    public void Init(Hero hero, IceQActiveSkillPredefinedData record)
    {
        Init(null, 0);
        (_hero, _preDataA) = (hero, record);
    }

    protected override float _SearchAndAttack()
    {
        _preDataA.GetData(_hero.level, out int damage, out float seconds);
        damage += _hero.attackComponent!.skillValue;
        QVObjectID source = QVActiveSkillID.BlizzardA.ToObjectID();
        foreach (QVObject target in FindTargets(_preDataA.effectRange))
        {
            MessageRouter.instance.SendAttackMessage(damage, target, _hero, ignoreArmor: true, source);
            if (target.mCurState != QVStateID.STATE_Destroy)
                Freeze(target, _hero.ClassifiedUID, seconds);
        }
        return seconds;
    }

    [Template(TemplatePath)]
    private static void Layout(SceneObject root) => Layout<MagicIceQFrozen>(root);
}
