namespace Vantor.Battle;

// The raid's fixed step, in which the queued orders are carried out after the units have moved.
public sealed partial class VZBattleSceneManager
{
    private readonly List<BattleOrder> mBattleOrders = [];

    public override void FixedUpdateLogic()
    {
        if (!CheckBattleState(QVGameManager.instance))
            return;
        base.FixedUpdateLogic();
        if (mBattleOrders.Count > 0)
            ExecuteOrders();
        mRecorder?.NextFrame();
        DoUpdateAI();
    }

    private void Order(int index, BattleOrderType type, MapPos cell) =>
        mBattleOrders.Add(new BattleOrder((byte)index, type, cell));

    private void ExecuteOrders()
    {
        if (!HasBattleStarted)
            FirstOrder(QVGameManager.instance);
        for (int i = 0; i < mBattleOrders.Count; i++)
        {
            BattleOrder order = mBattleOrders[i];
            BattleOrder rider = order.type is BattleOrderType.TwoPoint or BattleOrderType.Airborne
                ? mBattleOrders[++i]
                : default;
            // A replay knows nothing of an order that failed, so such an order must not stir the defenders either.
            if (Execute(order, rider))
                UpdateAI();
        }
        mBattleOrders.Clear();
    }

    private bool Execute(BattleOrder order, BattleOrder rider)
    {
        AUAgent slot = military[order.index];
        if (order.type == BattleOrderType.ActiveSkill)
            return CastSkill(slot, order.pos);

        // Also a second order for a hero who has just been put down: its cell is not one for a skill.
        int left = slot.TryConsume();
        if (left < 0)
        {
            if (order.type == BattleOrderType.Airborne)
                mUI?.mAirbornePanel?.RevertAirborne(rider.index, slot);
            return false;
        }

        if (slot is HeroAgent hero)
            CreateHero(hero, order);
        else if (slot is SmallCastleAgent)
            CreateCastle(order);
        else if (slot.Type != BattleEntityType.Magic)
            CreateTroop(slot, order, rider);
        else if (!CastSpell(slot, order, rider))
        {
            slot.TryRestoreConsume();
            return false;
        }
        slot.m_Card?.Consume(this, left);
        return true;
    }

    private bool CastSkill(AUAgent slot, MapPos cell)
    {
        bool cast =
            slot is HeroAgent { Hero: var hero }
            && hero.Alive()
            && hero.CastActiveSkill(this, cell.IsNull ? null : cell);
        if (cast)
        {
            OrdersCarried++;
            mRecorder?.RecordHeroActiveSkill(slot.Id, IndexOf(cell));
        }
        slot.m_Card?.Consume(this, cast ? AUAgent.OnField : AUAgent.SkillFailed);
        return cast;
    }

    private bool CastSpell(AUAgent slot, BattleOrder order, BattleOrder rider)
    {
        var row = slot.m_BaseConfig as MagicBaseData;
        bool directed = order.type == BattleOrderType.TwoPoint;
        bool cast = directed
            ? CastMagic(row, PointOf(order.pos), PointOf(rider.pos), slot.Level)
            : CastMagic(row, PointOf(order.pos), slot.Level);
        if (!cast)
        {
            if (directed)
                PopupTips.PushRed(L.SCM_INVALIDDIRECT);
            return false;
        }
        Spend(VZPlayerManager.instance.mMagicData, slot, order, rider);
        // It may have been over at once, and the last thing left.
        CheckAliveArmy();
        return true;
    }

    private void CreateTroop(AUAgent slot, BattleOrder order, BattleOrder rider)
    {
        AvatarData record =
            order.type == BattleOrderType.TwoPoint ? new AvatarData_2ndPos { leftTopPos2 = IndexOf(rider.pos) } : new();
        (record.objectID, record.level) = (slot.Id, slot.Level);
        Spend(VZPlayerManager.instance.mArmyData, slot, order, rider);
        Put(record, order);
    }

    /// <summary>The castle records its troops itself. Its level is the banner that it flies.</summary>
    private void CreateCastle(BattleOrder order)
    {
        (mHasFriendAlied, _castleUsed) = (false, true);
        Put(new AvatarData { objectID = QVObjectID.BID_SmallCastle, level = mPlayerData.UnionInfo.BannerId }, order);
    }

    private void CreateHero(HeroAgent slot, BattleOrder order)
    {
        HeroData record = mPlayerData.heroDict[slot.Id];
        record.leftTopPos = IndexOf(order.pos);
        RecordAgent(slot, record, order.type == BattleOrderType.Airborne);
        slot.Bind((Hero)Put(record, order), order.index);
    }

    private QVObject Put(AvatarData record, BattleOrder order)
    {
        (record.friend, record.leftTopPos) = (true, IndexOf(order.pos));
        QVObject unit = OnCreate(record);
        SptaskManager.Task.OnPutArmy(unit);
        if (order.type == BattleOrderType.Airborne)
            SetState(unit, QVStateID.STATE_Airborne);
        return unit;
    }

    /// <summary>Takes a troop or spell out of the storage at home, unless this is only practice, and records it.</summary>
    private void Spend(TrainingData storage, AUAgent slot, BattleOrder order, BattleOrder rider)
    {
        if (Kind != QVGameManager.BattleType.TryBattle)
            storage.UseStorage(slot.Id);
        if (order.type == BattleOrderType.TwoPoint)
            RecordAgent(slot, IndexOf(order.pos), IndexOf(rider.pos));
        else
            RecordAgent(slot, IndexOf(order.pos), order.type == BattleOrderType.Airborne);
    }

    private static int IndexOf(MapPos cell) => cell.ToIndex(ObjectType.OT_Avatar);

    private static Vector3 PointOf(MapPos cell) => QVUtility.MapPosToWorldPos(cell, ObjectType.OT_Avatar);
}
