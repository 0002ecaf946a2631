/*
 * Keeps up a shield whose kind depends on side and scene, and lets the player pass it to another
 * hero. Init picks the kind, and CastActiveSkill hands over the shield she holds, to the hero
 * nearest the chosen cell or, with no cell, to an injured one.
 */
using Quorvane;

namespace Vantor.Units;

/// <summary>The wind spirit, who keeps a shield up and can hand it to another hero.</summary>
public sealed class Sylph : Hero
{
    private const float PickRadius = 2;

    private WindShield m_WindShield = new();

    public override QVSkill Skill => m_WindShield;
    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;

    public override void Init(ObjectData data)
    {
        // Chosen before base.Init, so that Skill already returns the right shield there. A
        // friendly hero outside the arena gets the attack kind, and others the defence kind; in a
        // low-limit scene the plain shield stays.
        if (Scene is not VZLowLimitSceneManager)
            m_WindShield = ((HeroData)data).friend && !InArena ? new WindShield.Attack() : new WindShield.Defense();
        base.Init(data);
    }

    public override bool CastActiveSkill(VZHighLimitSceneManger scene, MapPos? cell)
    {
        if (WindShield.HeldBy(this) is not { } shield || !shield.UpdateLogic(0))
            return false;
        // With no cell only the attack kind can look for a receiver itself; the other kinds refuse
        // the cast.
        if (cell is not { } at || at == MapPos.Null)
            return m_WindShield is WindShield.Attack skill && skill.PassToInjured(shield, scene);

        Hero? chosen = NearestHero(scene, QVUtility.MapPosToWorldPos(at, ObjectType.OT_Building));
        // She can be the nearest hero herself, and then nothing is passed, even if another hero is
        // also in reach.
        if (chosen == null || chosen == this)
            return false;
        shield.PassTo(scene, chosen);
        return true;
    }

    protected override void UnknownBenefit(EConfig.Attrs attribute, float value)
    {
        if (attribute == EConfig.Attrs.specialWindshield && m_WindShield is WindShield.Attack skill)
            skill.mExplosion = (int)value;
    }

    private static Hero? NearestHero(VZHighLimitSceneManger scene, Vector3 point)
    {
        List<QVObject> near = [];
        scene.GetMagicAttackTargetList(Magic.OwnUnits, point, PickRadius, near);
        // The scene's list can hold units other than heroes, which are dropped; with none left the
        // result is null.
        return near.OfType<Hero>().MinBy(hero => Vector3.Distance(hero.Position, point));
    }
}
