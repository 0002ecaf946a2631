/*
 * Creates the troops of each hero's squad and applies the damage factors that depend on formation
 * and match-up. OnSupportCall may run before or during the fight and fills only the slots that
 * hold no standing unit. StartFight then calls ApplyFormBenefits and ApplyAdditions once, after
 * IntroEnded has given the heroes their targets. Steer registers each unit with the crowd that
 * FixedUpdateLogic steps.
 */
namespace Vantor.Battle;

// The heroes' troops in their formations, and what formations, kinds and heroes add.
public sealed partial class VZPVPSceneManager
{
    private const int Housing = 90;

    /// <summary>Fills the empty or fallen slots of a hero's squad in the rows of its formation.</summary>
    public override void OnSupportCall(QVObjectID id, int level, bool friend, QVObject refTarget, QVObject?[] slots)
    {
        if (refTarget is not Hero { mPVP: { } pvp } hero)
            return;
        // A hero without a valid formation gets an empty cell list below, and so no troops.
        PVPForm? form = FormOf(hero.heroData);
        MapPos start = QVUtility.OneDimenToTwoDimen(pvp.PVPStartPos, ObjectType.OT_Avatar);
        // Half the columns lie left of the hero's cell: five columns spaced 2 apart start 4 to the
        // left. Rows grow toward lower y for the player's side and higher y for the enemy's.
        int originX = start.x - Table.ArmySpreadCol * (Table.ArmyCol / 2);
        int originY = start.y + (friend ? -Table.HeroYSpread : Table.HeroYSpread);
        int rowStep = friend ? -Table.ArmySpreadRow : Table.ArmySpreadRow;
        // The item level counts as percent: 25 gives a factor of 1.25, and no recall config gives
        // 1.
        float damage = 1 + (hero.mRecallConfig?.itemLevel ?? 0) / 100f;
        int[] bytes = form?.form ?? [];
        for (int row = 0; row < Table.ArmyRow; row++)
        for (int col = 0; col < Table.ArmyCol; col++)
        {
            // Each cell holds a slot number counted from 1, and 0 means nobody stands there. With
            // five columns, row 1 and column 2 read entry 7; a 3 in it fills slots[2].
            int at = row * Table.ArmyCol + col;
            int c = at < bytes.Length ? bytes[at] : 0;
            if (c < 1 || c > slots.Length || slots[c - 1] is { mCurState: not QVStateID.STATE_Destroy })
                continue;
            var cell = new MapPos(originX + col * Table.ArmySpreadCol, originY + row * rowStep);
            // A unit that could not be created leaves its slot as it was, so a later call tries
            // again.
            if (OnCreate(new AvatarData(id, level, cell, friend)) is not Army troop)
                continue;
            slots[c - 1] = troop;
            Face(troop, friend);
            Steer(troop, friend);
            SideShadow.Put(troop, friend);
            troop.SetMoveDest(troop.Position + Ahead(friend) * Table.moveDistance);
            troop.DamageMod(damage);
            // Troops called before the start wait for StartFight, which sets all units seeking
            // together.
            if (isBattleStart)
                SetState(troop, QVStateID.STATE_Seek);
        }
    }

    /// <summary>Gives a troop or a summoned unit its place in the crowd.</summary>
    public void Steer(QVAvatar unit, bool friend)
    {
        float radius =
            Array.Find(Table.pvpColliderSize, size => size.targetID == unit.objectID)?.size
            ?? Table.defaultColliderSize;
        unit.Object.Add<PvPAgent>(agent =>
        {
            (agent.Unit, agent.Radius, agent.Speed) = (unit, radius, unit.moveSpeed * 2);
            // The more housing space a unit takes, the lower its number: a space of 5 gives 85.
            agent.Priority = Housing - unit.housingSpace;
        });
        _crowd.Add(unit.Object.Get<PvPAgent>()!);
    }

    /// <summary>The shrine's bonus, read from the player's own shrine, counts for both sides.</summary>
    private void ApplyFormBenefits()
    {
        // The bonus is added to every single benefit, so two benefits of 10 with a bonus of 5
        // count 15 each.
        float bonus = Shrine.GetPvpAddtionalEffect();
        foreach (Hero hero in mFriendHeros.Concat(mEnemyHeros))
        {
            if (FormOf(hero.heroData) is not { } form)
                continue;
            foreach (FormBinifit benefit in form.benefits)
            {
                foreach (QVObject? troop in hero.Recall?.CallArmyList ?? [])
                    (troop as Army)?.FormBenefit(benefit.att, benefit.value + bonus);
                hero.FormBenefit(benefit.att, benefit.value + bonus);
                if (PvPLineup.BenefitText(benefit.att) is { } text)
                    hero.UpdataFightAttUp(text);
            }
        }
    }

    /// <summary>What a hero's formation, troop kind and own kind add against its target's.</summary>
    private static void ApplyAdditions(List<Hero> side)
    {
        foreach (Hero hero in side)
        {
            // Match-ups are judged against the target set by AssignTargets; a hero without one
            // gets no addition.
            if (hero.mPVP?.targetHero is not { } target)
                continue;
            QVObjectID form = FormOf(hero.heroData)?.formID ?? QVObjectID.None;
            QVObjectID targetForm = FormOf(target.heroData)?.formID ?? QVObjectID.None;
            // Formation and troop kind multiply: 1.2 and 1.5 make 1.8 for the troops. The hero's
            // own kind, checked last, changes only the hero's damage.
            float troops = 1;
            if (
                FirstRow(Table.pvpFormAddition, row => row.formID == form) is { } byForm
                && byForm.targetFormID.Contains(targetForm)
            )
            {
                troops *= byForm.attackAddition;
                hero.UpdataFightTips(HeroFightTips.FightTipType.AttackFormUp, 0);
            }
            if (
                FirstRow(Table.pvpArmyAddition, row => row.armyID == hero.mPVP.PvPArmyID) is { } byArmy
                && byArmy.targetArmyID.Contains(target.mPVP?.PvPArmyID ?? QVObjectID.None)
            )
            {
                troops *= byArmy.attackAddition;
                hero.UpdataFightTips(HeroFightTips.FightTipType.AttackArmyUp, 0);
            }
            if (troops != 1)
                foreach (QVObject? troop in hero.Recall?.CallArmyList ?? [])
                    (troop as Army)?.DamageMod(troops);
            if (
                FirstRow(Table.pvpHeroAddition, row => row.heroID == hero.objectID) is { } byHero
                && byHero.targetHeroID.Contains(target.objectID)
            )
            {
                hero.DamageMod(byHero.attackAddition);
                hero.UpdataFightTips(HeroFightTips.FightTipType.AttackHeroUp, 0);
            }
        }
    }

    private static T? FirstRow<T>(T[] rows, Predicate<T> own)
        where T : class => Array.Find(rows, own);

    /// <summary>
    /// Gives the table's factor whatever the opponent is, unlike ApplyAdditions, which also checks
    /// the target; 1 when the table has no row.
    /// </summary>
    public static float FormAddition(QVObjectID form) =>
        FirstRow(Table.pvpFormAddition, row => row.formID == form)?.attackAddition ?? 1;

    public static float ArmyAddition(QVObjectID army) =>
        FirstRow(Table.pvpArmyAddition, row => row.armyID == army)?.attackAddition ?? 1;

    public static float HeroAddition(QVObjectID hero) =>
        FirstRow(Table.pvpHeroAddition, row => row.heroID == hero)?.attackAddition ?? 1;
}
