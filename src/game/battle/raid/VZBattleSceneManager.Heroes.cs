namespace Vantor.Battle;

// The attacker's heroes: their skills, their exchange before the battle, and their health in a practice.
public sealed partial class VZBattleSceneManager
{
    /// <summary>Asks for a hero's skill at a cell of the building grid, or at none.</summary>
    public void PushActiveSkillOrder(int index, MapPos pos)
    {
        if (IsUndecided)
            Order(index, BattleOrderType.ActiveSkill, pos);
    }

    /// <summary>Shows a ring of that radius under the selected hero; 0 takes it away.</summary>
    public void ShowActiveSkillRange(int index, float r)
    {
        if (index != SelectedAUAgent || SelectedSlot is not HeroAgent { Hero: var hero } || !hero.Alive())
            return;
        if (r > 0)
            RangeEffect.Attach(hero.Object, r);
        else
            RangeEffect.Detach(hero.Object);
    }

    public SoldierCard_Battle_Hero? GetHeroCard(int index) => SlotAt(index)?.m_Card as SoldierCard_Battle_Hero;

    public void MoveCameraToHero()
    {
        if (SelectedSlot is HeroAgent { Hero: { mCurState: not QVStateID.STATE_Destroy } hero } && hero.Alive())
            QVCamera.instance.SetTargetPosition(hero.Position);
    }

    /// <summary>Whether a healthy hero has stayed at home, and could take the place of one that came along.</summary>
    public bool CheckHeroExchangeable()
    {
        bool found =
            GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.ExchangeHero)
            && Home.shrine is { } shrine
            && mPlayerData.heroDict.Values.Any(hero =>
                hero.slotAttackIndex <= 0
                && shrine.mHeroStateDict.GetValueOrDefault(hero.objectID) is { isHealth: true }
            );
        IsHeroExchangeable |= found;
        return found;
    }

    /// <summary>Puts another hero into a hero's slot, which is possible until the battle starts.</summary>
    public bool UpdateAgent(ref AUAgent agent, int index, HeroData data, HeroState state)
    {
        if (BattleState != State.Ready || SlotAt(index) != agent || agent is not HeroAgent)
            return false;
        agent = military[index] = new HeroAgent(data.objectID, state.isHealth) { m_Card = agent.m_Card };
        string icon = QVUtility.GetHeroIconName(data.objectID);
        agent.m_Card?.Init(index, agent.m_Remain, data.level, icon, BattleEntityType.Hero);
        return true;
    }

    public void FillHeroHP()
    {
        foreach (HeroData hero in mPlayerData.heroDict.Values)
            hero.HpFillTempStart();
    }

    public void RecoverHeroHP()
    {
        foreach (HeroData hero in mPlayerData.heroDict.Values)
            hero.HpFillTempEnd();
    }

    /// <summary>A hero's slot. It holds 1 while the hero waits, 0 once it is on the field, and -1 for a wounded one.</summary>
    public sealed class HeroAgent(QVObjectID id, bool healthy) : AUAgent(id, healthy ? 1 : -1)
    {
        /// <summary>The hero on the field.</summary>
        public Hero? Hero { get; private set; }

        public override BattleEntityType Type => BattleEntityType.Hero;

        public override int TryConsume() => m_Remain == 0 ? OnField : base.TryConsume();

        public void Bind(Hero hero, int index) => (Hero = hero).BindAgent(index);

        public override bool TryCastActiveSkill(VZBattleSceneManager scene, Vector3 hit)
        {
            if (m_Card is not SoldierCard_Battle_Hero card || !Hero.Alive())
                return false;
            switch (card.CheckActiveSkill(ActiveSkillCastType.Map))
            {
                case SoldierCard_Battle_Hero.SkillReady
                    when card.CheckActiveSkillRange(Vector3.Distance(Hero.Position, hit)):
                    MapPos cell = QVUtility.WorldPosToMapPos(hit, ObjectType.OT_Building);
                    scene.PushActiveSkillOrder(scene.SelectedAUAgent, OntoGrid(cell));
                    card.LockActiveSkill();
                    return true;
                case SoldierCard_Battle_Hero.SkillReady:
                    PopupTips.Push(L.SCM_INVALIDCAST);
                    return true;
                case SoldierCard_Battle_Hero.SkillCoolingDown:
                    PopupTips.Push(L.ITEM_Countdown);
                    return true;
                default:
                    return false;
            }
        }

        // The recording has no way to spell a cell off the grid.
        private static MapPos OntoGrid(MapPos cell) =>
            new(Math.Clamp(cell.x, 0, MapPos.BuildingGridSize - 1), Math.Clamp(cell.y, 0, MapPos.BuildingGridSize - 1));
    }
}
