namespace Vantor.Battle;

// The attacker's slots, and the count of the units that wait in them or are on the field.
public sealed partial class VZBattleSceneManager
{
    public const int NoSelection = -1;

    /// <summary>The walking cells, relative to the caller, on which summoned units may appear.</summary>
    private static readonly MapRect SummonArea = new(-4, -4, 10, 10);

    private int mTotalArmyCount;
    private int mAliveArmyCount;

    /// <summary>The guild castle is yet to be deployed.</summary>
    private bool mHasFriendAlied;

    /// <summary>Troops, heroes, the guild castle, spells.</summary>
    public AUAgent[] military { get; private set; } = [];

    /// <summary>The index in <see cref="military"/> of the slot that a press on the map deploys.</summary>
    public int SelectedAUAgent { get; set; } = NoSelection;

    public bool HasArmy => mTotalArmyCount > 0 || mHasFriendAlied;

    private AUAgent? SelectedSlot => SlotAt(SelectedAUAgent);

    /// <summary>Creates a unit near <paramref name="reference"/> for each place that is empty or whose unit has fallen.</summary>
    /// <returns>How many were created.</returns>
    public static int SummonAround(
        VZHighLimitSceneManger scene,
        QVObject reference,
        QVObjectID id,
        int level,
        bool friend,
        QVObject?[] list
    )
    {
        MapPos centre = Walkable(WalkingCellAt(reference.Position));
        List<MapPos> cells = ListPool<MapPos>.Rent();
        // The centre is a candidate of its own ahead of the square that holds it too, so summons lean to the caller.
        if (IsWalkable(centre))
            cells.Add(centre);
        foreach (MapPos offset in SummonArea)
            if (IsWalkable(centre + offset))
                cells.Add(centre + offset);

        int created = 0;
        for (int i = 0; i < list.Length && cells.Count > 0; i++)
        {
            if (list[i] is { mCurState: not QVStateID.STATE_Destroy })
                continue;
            MapPos cell = cells[RandomManager.Rand(uid: -1, cells.Count - 1)];
            QVObject unit = list[i] = scene.OnCreate(new AvatarData(id, level, cell, friend));
            VZEffectManager.instance.EffectRecall(unit.Position, unit.Object);
            created++;
        }
        ListPool<MapPos>.Return(cells);
        scene.UpdateAI();
        return created;
    }

    public override void OnSupportCall(QVObjectID id, int level, bool friend, QVObject refTarget, QVObject?[] slots)
    {
        int created = SummonAround(this, refTarget, id, level, friend, slots);
        if (friend)
            mAliveArmyCount += created;
    }

    public override void OnSmallCastleCreate(ObjectData record)
    {
        base.OnSmallCastleCreate(record);
        mAliveArmyCount++;
    }

    /// <summary>One of the attacker's units has fallen, or a spell has ended.</summary>
    public void SoldierDead(QVObjectID id)
    {
        mAliveArmyCount--;
        CheckAliveArmy();
    }

    public void CheckAliveArmy()
    {
        if (mAliveArmyCount <= 0 && mTotalArmyCount <= 0)
            EndingBattle(isAbandon: false);
    }

    private AUAgent? SlotAt(int index) => (uint)index < (uint)military.Length ? military[index] : null;

    private void BuildSlots()
    {
        VZPlayerManager players = VZPlayerManager.instance;
        List<AUAgent> slots =
        [
            .. StoredSlots(players.mArmyData, id => QVUtility.GetAvatarPredefinedData().GetData(id)),
        ];
        if (Home.shrine is { } shrine)
            foreach (QVObjectID id in shrine.mSlotAttackHero)
                if (shrine.mHeroStateDict.TryGetValue(id, out HeroState? state) && mPlayerData.heroDict.ContainsKey(id))
                    slots.Add(new HeroAgent(id, state.isHealth));
        mHasFriendAlied = Home.empireCastle is { militaryList.Count: > 0 };
        if (mHasFriendAlied)
            slots.Add(new SmallCastleAgent());
        slots.AddRange(StoredSlots(players.mMagicData, id => QVUtility.GetTemplePreData().GetData(id)!));

        military = [.. slots];
        SelectedAUAgent = NoSelection;
        mAliveArmyCount = 0;
        mTotalArmyCount = slots.Sum(slot =>
            slot switch
            {
                HeroAgent => 1,
                SmallCastleAgent => 0,
                _ => slot.m_Remain,
            }
        );
    }

    private static IEnumerable<AUAgent> StoredSlots(
        TrainingData storage,
        Func<QVObjectID, IBattleEntityBaseConfig> rowOf
    ) =>
        from stored in storage.storageList.Values
        orderby stored.avatar_id
        let row = rowOf(stored.avatar_id)
        select new AUAgent(stored.avatar_id, stored.num)
        {
            m_BaseConfig = row,
            m_UpgConfig = row.GetUpgradeData(storage.GetLevel(stored.avatar_id)),
        };

    /// <summary>The slot of the troops that the guild has donated.</summary>
    public sealed class SmallCastleAgent() : AUAgent(QVObjectID.BID_SmallCastle, 1)
    {
        public override BattleEntityType Type => BattleEntityType.SmallCastle;
    }
}
