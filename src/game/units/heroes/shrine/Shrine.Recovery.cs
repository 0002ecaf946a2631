/*
 * Heals heroes by computing health from the hit points in the record, the start of recovery and
 * the current time, rather than by adding a little each frame. At home Update does this through
 * RecoverHero and completes each hero that is full; in battle RecoverInBattle does it on request,
 * and CheckRecoverInBattle may also spend a decoration's stock. InitHeroState must have filled
 * mHeroStateDict, whose states carry the running health while the record changes only on full
 * recovery.
 */
namespace Vantor.Units;

// Wounded heroes recover on server time, whether or not the game is open.
public partial class Shrine
{
    public readonly Dictionary<QVObjectID, HeroState> mHeroStateDict = [];

    public Dictionary<QVObjectID, HeroState> heroStateDict => mHeroStateDict;

    /// <summary>The defender's first decoration that heals heroes.</summary>
    private static QVDecoration? Healer =>
        VZPlayerManager
            .instance.Opponent.mGDecBinefit.Find(entry => entry.bineFit.effectType == DecorationBinefitType.AutoHero)
            ?.mBuild;

    public static bool CheckCanAutoRecoverHero() =>
        VZPlayerManager.instance.Opponent.mGDecBinefit.Exists(entry =>
            entry.bineFit.effectType == DecorationBinefitType.AutoHero
            && entry.mBuild.BuildingData is SpcDecorationData { leftResource: > 0 }
        );

    /// <summary>Buys as many of the missing hit points as the decoration's gems allow.</summary>
    public static int CheckHeroAutoRecover(int need, HeroState state)
    {
        if (need == 0 || Healer is not { BuildingData: SpcDecorationData stock } decoration)
            return 0;
        // The time the missing points would take: 50 points at a share of 0.125 of 200 come back
        // at 25 a second, so 2 seconds, which are then priced in gems.
        int seconds = (int)(need / (state.recoverPercent * state.totalHp));
        int cost = (int)(GameSettingAssets.Instance.AutoHeroPercent * QVUtility.ConvertTrainTimeToGem(seconds));
        int paid = Math.Min(stock.leftResource, cost);
        stock.leftResource -= paid;
        decoration.Dirty = true;
        // A short stock buys a proportional part: 50 points costing 4 gems with 3 in stock give 50
        // * 3 / 4 = 37. The long keeps the product from overflowing, and a cost of 0 heals nothing
        // here.
        return cost == 0 ? 0 : (int)((long)need * paid / cost);
    }

    public void CompleteRecoverHero(QVObjectID id)
    {
        if (RecordOf(id) is not { } record || !mHeroStateDict.TryGetValue(id, out HeroState? state))
            return;
        Restore(record, state);
        record.friend = mFriend;
        // Only a hero in a defence slot goes on the map, at its post if it has one or else at the
        // shrine. One already there is not created twice.
        if (record.slotIndex > 0 && !HasPost(record))
        {
            CreateAtShrine(record);
        }
        else if (record.slotIndex > 0 && PostOf(id) is { } post)
        {
            CreateAtPost(record, post);
            post.heroID = id;
        }
        hireComplete?.Invoke(id);
    }

    /// <summary>Takes the earlier start of recovery that an item has bought.</summary>
    public void SetHeroRecoverTime(QVObjectID id, int start)
    {
        if (RecordOf(id) is not { } record || !mHeroStateDict.TryGetValue(id, out HeroState? state))
            return;
        record.recoverStartTime = start;
        // Outside a battle or replay this does nothing, and the new start time takes effect at the
        // next Update.
        RecoverInBattle(record, state, topUp: false);
    }

    protected override void Update()
    {
        if (InHome)
            RecoverHero();
    }

    private static void Restore(HeroData record, HeroState state)
    {
        record.hp = state.curHp = state.totalHp;
        record.IsDirty = true;
    }

    /// <summary>A raid keeps the time that it used, so that its replay heals the same.</summary>
    private static int? BattleTime()
    {
        BattleData battle = VZPlayerManager.instance.battleData;
        return ActiveScene switch
        {
            VZReplaySceneManager => battle.InitTime,
            VZBattleSceneManager => battle.InitTime = ServerTime,
            _ => null,
        };
    }

    /// <summary>Only a full recovery reaches the record, and so the hero that fights.</summary>
    private static void RecoverInBattle(HeroData record, HeroState state, bool topUp)
    {
        if (BattleTime() is not { } time)
            return;
        int regained = Maths.RoundToInt(state.Regained(record, time));
        // Only what time has not healed is bought, and Math.Max keeps the need from going below
        // zero.
        if (topUp)
            regained += CheckHeroAutoRecover(Math.Max(0, state.totalHp - state.curHp - regained), state);
        // Counted from the record's hit points, not from the last curHp, so repeated calls do not
        // heal twice. With 40 points, a total of 200, a share of 0.125 and 2 seconds it gives 40 +
        // 50 = 90.
        state.curHp = record.hp + regained;
        if (state.curHp >= state.totalHp)
            Restore(record, state);
    }

    private void InitHeroState()
    {
        mHeroStateDict.Clear();
        foreach ((QVObjectID id, HeroData record) in mPlayerData.heroDict)
            mHeroStateDict[id] = HeroState.Of(record);
    }

    private void RecoverHero()
    {
        foreach ((QVObjectID id, HeroState state) in mHeroStateDict)
        {
            // Full heroes are skipped, so completion runs once for each recovery and not on every
            // update.
            if (state.isHealth || RecordOf(id) is not { } record)
                continue;
            state.curHp = record.hp + (int)state.Regained(record, ServerTime);
            // This invokes hireComplete inside the loop, so its handlers must not add entries to
            // mHeroStateDict.
            if (state.curHp >= state.totalHp)
                CompleteRecoverHero(id);
        }
    }

    private void CheckRecoverInBattle()
    {
        if (ActiveScene is VZReplaySceneManager && VZPlayerManager.instance.battleData.HasShortID)
            return;
        // Union lists a hero that sits in both rows once, so it is not healed and charged twice.
        foreach (HeroData record in RecordsIn(mSlotDefenceHero.Union(mSlotAttackHero)))
            if (record.hp == 0 || CheckCanAutoRecoverHero())
                RecoverInBattle(record, mHeroStateDict[record.objectID], topUp: true);
    }
}
