/*
 * Casts a frozen field at the cell the player picks, while the passive Blizzard skill is tuned
 * through UnknownBenefit. CastActiveSkill places the effect, initialises it with this hero and the
 * skill data, and only then hands it to the scene, which must not receive it unprepared.
 */
namespace Vantor.Units;

/// <summary>The ice queen: hail by chance, and a frozen field where the player points.</summary>
public sealed class IceQ : Hero
{
    private readonly Blizzard m_Blizzard = new();

    public override QVSkill Skill => m_Blizzard;
    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;

    public override bool CastActiveSkill(VZHighLimitSceneManger scene, MapPos? cell)
    {
        // Both a missing cell and MapPos.Null are refused before anything is created.
        if (cell is not { } at || at == MapPos.Null)
            return false;
        Vector3 point = QVUtility.MapPosToWorldPos(at, ObjectType.OT_Building);
        var field = Fx.Place(MagicIceQFrozen.TemplatePath, point)!.Get<MagicIceQFrozen>()!;
        field.Init(this, QVUtility.GetSkillPreData().activeIceQBlizzard);
        scene.AddLogicObject(field);
        return true;
    }

    protected override void UnknownBenefit(EConfig.Attrs attribute, float value)
    {
        // Both values are assigned, not added, so the last benefit of a kind wins.
        if (attribute == EConfig.Attrs.specialBlizzard)
            m_Blizzard.mFrozenBuilding = (int)value * 100;
        else if (attribute == EConfig.Attrs.skillDuration)
            m_Blizzard.mFrozenDur = value;
    }
}
