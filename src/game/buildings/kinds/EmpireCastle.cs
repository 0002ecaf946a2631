/*
 * Keeps the donated troops, the guild badge and the hint bubble of the castle. The troops live in
 * the saved castle data, while curHoursed caches the room they take, so each change to the list
 * ends in Recount. InitOperateHint picks the bubble afresh from guild, room and time, and is
 * called again whenever one of these may have changed. OnUpgraded handles the repair from ruin to
 * level 1 apart from later upgrades.
 */
namespace Vantor.Buildings;

/// <summary>The guild castle, which houses donated troops. It starts as a ruin at level 0.</summary>
public partial class EmpireCastle : QVBuilding
{
    public Action? castleFullEventHandler;

    private EmpireBadge? mEmpireBadge;
    private float mAttackRange;

    public List<ArmyData> militaryList => mEmpireCastleData.militaryList;
    public int housingSpace { get; private set; }
    public int curHoursed { get; private set; }
    /// <summary>
    /// A castle with no housing space counts as full as well, and so shows no request bubble.
    /// </summary>
    public bool fullHoused => curHoursed >= housingSpace;

    /// <summary>The least seconds between two requests for troops.</summary>
    public int requestInterval { get; private set; }

    public int lastRequestTime
    {
        get => mEmpireCastleData.lastRequestTime;
        // Setting mDirty along with the value marks the building as changed; a write straight to
        // the data would leave the mark out.
        set => (mEmpireCastleData.lastRequestTime, mDirty) = (value, true);
    }

    private GuildCastleData mEmpireCastleData => (GuildCastleData)BuildingData;
    private bool IsComplete => mEmpireCastleData is { isComplete: true };

    public static string BannerSprite(int bannerId) => $"ES{bannerId}";

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        var kind = KindRow<EmpireCastlePredefinedData>();
        (mAttackRange, requestInterval) = (kind.attackRange, kind.requestInterval);
        housingSpace = LevelRow<EmpireCastleUpgradePredefinedData>().housingSpace;
        SetRange(mAttackRange);
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        (curHoursed, canMove) = (CalcCurHoused(), IsComplete);
        InitOperateHint();
        ShowGuildOf(Owner);
    }

    public override void Reset()
    {
        base.Reset();
        HideRange();
        InitOperateHint();
        ShowGuildOf(Owner);
    }

    public int CalcCurHoused() => militaryList.HousingSpace();

    /// <summary>A donation arrives.</summary>
    public void GetArmy(ArmyData data)
    {
        // Troops of the same kind and level share one entry: 2 more archers of level 3 turn an
        // entry of 3 into 5.
        if (FindHoused(data.avatar_id, data.level) is { } housed)
            housed.num += data.num;
        else
            militaryList.Add(data);
        Recount();
        if (!fullHoused)
            return;
        // Raised for each donation that leaves the castle full, not just for the one that fills
        // it.
        castleFullEventHandler?.Invoke();
        HideOperateHint();
    }

    /// <summary>A released troop has died.</summary>
    public void ConsumeArmy(Army army)
    {
        // The entry goes when its last troop dies, so none stays in the list with a count of 0. A
        // troop without an entry leaves the list as it is.
        if (FindHoused(army.objectID, army.level) is { } housed && --housed.num <= 0)
            militaryList.Remove(housed);
        Recount();
    }

    public void ConsumeAllArmy()
    {
        militaryList.Clear();
        Recount();
    }

    public void InitOperateHint()
    {
        // The old bubble goes first, so that a castle which no longer qualifies for one is left
        // without.
        HideOperateHint();
        if (!Me.UnionInfo.HasGuild)
        {
            // The bubble leads to the empires to join, as the castle's Empire button does.
            if (InHome && IsComplete)
                ShowOperateHint(
                    nameof(L.IET_TAB_JOINEMPIRE),
                    click: () => EmpireAndRankUI.instance?.Init(EmpireAndRankUI.TabGroup.NoEmpire)
                );
            return;
        }
        // With an interval of 600 and a last request at 5000, the bubble returns at 5600, provided
        // that there is room and no upgrade is running.
        if (!fullHoused && !IsUpgrading && ServerTime - lastRequestTime >= requestInterval)
            // The bubble asks, as the castle's Request button does.
            ShowOperateHint(nameof(L.OH_REQUEST), click: () => Village.BORequestArmy.Ask(this));
    }

    public void OnRequested()
    {
        lastRequestTime = ServerTime;
        HideOperateHint();
    }

    public void UpdateEmpireBadge(int bannerId, string? empireName) =>
        Widget(ref mEmpireBadge).Init(mUIYOffset, BannerSprite(bannerId), empireName);

    public void Join()
    {
        ShowGuildOf(Me);
        InitOperateHint();
        RefreshOperateBar();
    }

    public void Leave()
    {
        mEmpireBadge?.Clear();
        InitOperateHint();
        if (IsSelected)
            RefreshOperateBar();
    }

    public override void Select()
    {
        base.Select();
        if (IsComplete)
            AppearRange();
        // The bubble stays away while the castle is selected; UnSelect works out anew whether it
        // is due.
        HideOperateHint();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        DisappearRange();
        if (!InEditor)
            InitOperateHint();
    }

    /// <summary>The ruin is the player's to keep: it cannot be bought again.</summary>
    public override void CancelUpgrade()
    {
        if (IsUpgrading)
            StopWork();
    }

    public override void Clear()
    {
        base.Clear();
        HideOperateHint();
        mEmpireBadge?.Clear();
    }

    protected override void OnUpgraded()
    {
        // Level 1 means that the ruin has just been repaired: the castle becomes movable and its
        // range may show from now on.
        if (level == 1)
        {
            mEmpireCastleData.isComplete = canMove = true;
            // The server lets only a player with a repaired castle join an empire.
            Me.SetCastleStatus(true);
            UpdateOperateState();
            if (IsSelected)
                AppearRange();
            VZGameManager.instance.CheckChatUIStatus();
        }
        else if (Me.UnionInfo.HasGuild)
        {
            QVGlobal.instance.UpdateSoldierVal(curHoursed, housingSpace);
        }
        // housingSpace is set only by InitWithPredefinedData, so the new level's row must have
        // been read before this copy is made.
        mEmpireCastleData.totalStorage = housingSpace;
        QVGameManager.instance.BindAllSendData(false);
        InitOperateHint();
    }

    /// <summary>
    /// Gives the live entry rather than a copy, so GetArmy and ConsumeArmy can change its count in
    /// place.
    /// </summary>
    private ArmyData? FindHoused(QVObjectID kind, int troopLevel)
    {
        foreach (ArmyData army in militaryList)
            if (army.avatar_id == kind && army.level == troopLevel)
                return army;
        return null;
    }

    /// <summary>
    /// Brings the cached room and the saved figure into line with militaryList and marks the
    /// building as changed.
    /// </summary>
    private void Recount() => (mEmpireCastleData.currentStorage, mDirty) = (curHoursed = CalcCurHoused(), true);

    /// <summary>
    /// Leaves the badge as it is for a player without a guild; taking it down is up to Leave and
    /// Clear.
    /// </summary>
    private void ShowGuildOf(PlayerData player)
    {
        if (player.UnionInfo is { HasGuild: true } guild)
            UpdateEmpireBadge(guild.BannerId, guild.UnionName);
    }
}
