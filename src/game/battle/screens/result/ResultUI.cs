using static Vantor.Core.QVGameManager;

namespace Vantor.Battle;

/// <summary>The result of a raid or a campaign stage. The battle fills it at once, and the server's answer completes it.</summary>
public sealed partial class ResultUI : BaseResultUI
{
    private const float ItemZoom = 0.8f;

    public UILabelEx m_LblNormalGotAchieve = null!;
    private UILabelEx m_LblNormalGoldRobTeck = null!;
    private UILabelEx m_LblNormalFoodRobTeck = null!;
    private UILabelEx m_LblSingleGotGold = null!;
    private UILabelEx m_LblSingleGotFood = null!;
    private UILabelEx m_SingleBattleTips = null!;
    private SceneObject m_SingleResultElements = null!;
    private PriceTag m_MeleeAdd = null!;
    private SceneObject _finds = null!;
    private UICenterGrid m_MutilLootRoot = null!;
    private SceneObject _spilt = null!;
    private UILabelEx[] _goldSpilt = [];
    private UILabelEx[] _foodSpilt = [];

    public static ResultUI? instance => GetInstance<ResultUI>(create: false);

    private static BattleType Kind => QVGameManager.instance.battleType;
    private static MePlayerData Me => VZPlayerManager.Me;

    /// <param name="winStar">The stars that make a victory, or <see cref="BaseResultUI.Pending"/> when the server decides.</param>
    public void InitOnline(VZBattleSceneManager bsm, int winStar, List<SoldierCard_Camp> cards)
    {
        if (!ChangeState(Progress.Filled))
            return;
        (int gold, int food, int points) = (bsm.goldPlundered, bsm.foodPlundered, bsm.CalcAcheivementPoint());
        int stars = mStarCount = bsm.star;
        // Against a boss that earlier attacks had hurt, this attack's share stands before the whole; against a fresh
        // one the two are the same figure, said once.
        int before = VZPlayerManager.instance.CityBattleHP;
        bool againstHurtBoss = Kind == BattleType.BossBattle && before > 0;
        INumAnim damage = DamageLine(
            bsm,
            againstHurtBoss ? $"{L.IRT_MakeDamage}{bsm.overallDamageRatio - before}% " : ""
        );
        if (winStar == Pending)
        {
            InternalInit(Pending, cards);
            InitAnimation(autoStart: false, damage);
        }
        else
        {
            // A boss is beaten as any village is, by stars: a scratch on it is no victory.
            InternalInit(stars >= winStar ? Victory : Defeat, cards);
            // A practice risks nothing and may be fought without end, so its stars would be gold for the asking.
            if (Kind != BattleType.TryBattle)
                InitBattleReward(stars, isLeague: false);
            InitAnimation(
                autoStart: true,
                [
                    damage,
                    new IntAnimData(m_LblNormalGotGold, gold),
                    new IntAnimData(m_LblNormalGotFood, food),
                    new IntAnimData(m_LblNormalGotAchieve, points, points > 0 ? "+" : ""),
                    .. PayTechBonus(Resource.RESOURCE_Gold, gold, m_LblNormalGoldRobTeck),
                    .. PayTechBonus(Resource.RESOURCE_Food, food, m_LblNormalFoodRobTeck),
                ]
            );
            m_NormalResultElements.SetActive(true);
            ShowSpilt(bsm);
        }
        m_ResultRoot.SetActive(true);

        GuildProgress.Add(GuildProgress.RaidHonour, points);
        InternalUpdateTasks(gold, food, stars);
        if (Kind == BattleType.AppointBattle)
            GuildProgress.AddBattle(GuildProgress.Revenges, stars);
        int melee = VZPlayerManager.instance.battleData.EmpireMeleeAdd;
        m_MeleeAdd.Object.SetActive(stars > 0 && melee > 0);
        m_MeleeAdd.Set(BattleUI.OwnBanner, $"+{melee * stars / 3}");
    }

    public void InitSingle(VZBattleSceneManager bsm, List<SoldierCard_Camp> cards)
    {
        if (!ChangeState(Progress.Filled))
            return;
        mStarCount = bsm.star;
        InternalInit(bsm.star, cards);
        // What found no room at home is said on a win too, or the bars would rise by less than the screen says.
        bool spilt = ShowSpilt(bsm);
        m_SingleBattleTips.Object.SetActive(bsm.star == 0 && !spilt);
        m_LblOverallDamageText.Text = $"{L.IRT_OVERALLDAMAGE}: {L.MSG_WAITING}";
        InitAnimation(
            autoStart: true,
            DamageLine(bsm),
            new IntAnimData(m_LblSingleGotGold, bsm.goldPlundered),
            new IntAnimData(m_LblSingleGotFood, bsm.foodPlundered)
        );
        m_SingleResultElements.SetActive(true);
        GuildProgress.Add(GuildProgress.StageGold, bsm.goldPlundered);
        GuildProgress.Add(GuildProgress.StageFood, bsm.foodPlundered);
        GuildProgress.AddBattle(GuildProgress.Stages, bsm.star);
    }

    /// <summary>Says how much of the loot found no room at home. Returns whether any did.</summary>
    private bool ShowSpilt(VZBattleSceneManager bsm)
    {
        Show(_goldSpilt, bsm.goldSpilt);
        Show(_foodSpilt, bsm.foodSpilt);
        bool spilt = bsm.goldSpilt > 0 || bsm.foodSpilt > 0;
        _spilt.SetActive(spilt);
        return spilt;

        static void Show(UILabelEx[] labels, int amount)
        {
            foreach (UILabelEx label in labels)
                label.Text = amount > 0 ? string.Format(L.IRT_SPILT, $"{amount:N0}") : "";
        }
    }

    /// <summary>Shows an item that was won, if any. A result that the server refused takes the player home.</summary>
    public void ResultCome(bool result, Item? loot, int number)
    {
        if (!result)
        {
            ChangeState(Progress.Answered);
            OnReturnHomeClick();
            return;
        }
        m_ResultRoot.SetActive(true);
        if (loot == null)
            return;
        _finds.SetActive(true);
        VZItemDataManager items = VZItemDataManager.Instance;
        Item shown = items.newDefaultItem(loot.item_code, 0, 0);
        shown.stack = number;
        items.createTemporaryUIItemRef(shown, m_MutilLootRoot.Object, ItemZoom).refresh(needNum: true);
        if (loot.item_code == ItemCodes.Iron)
            GuildProgress.Add(GuildProgress.RaidIron, number);
    }

    [GameScenePart]
    private static void FollowReports(GameScene scene)
    {
        scene.Loop.Battles.Ended += (kind, end) => instance.OrNull()?.Complete(kind, end);
        scene.Loop.Battles.StageReported += (code, found) =>
        {
            if (instance.OrNull() is { } result)
            {
                result.ResultCome(code == 0, found, 1);
                result.AfterResult();
            }
        };
    }

    /// <summary>Shows what the end of the battle brought, then its way on.</summary>
    private void Complete(BattleType kind, BattleEnd end)
    {
        if (end.Found.Count > 0)
        {
            ClearMutilRef();
            foreach (var (item, gained) in end.Found)
                ResultCome(true, item, gained);
        }
        if (kind == BattleType.LeagueBattle)
        {
            AfterLeagueResult(Me.mTournamentAdd);
            return;
        }
        if (end.Crystals > 0)
            ShowCrystals(end.Crystals);
        if (end.TaskDiamonds > 0)
            ShowTaskReward(end.TaskDiamonds);
        AfterResult();
    }

    public void ShowCrystals(int count) => ShowPrize("Crystals", "ruby", Tint.Purple, count);

    public void ShowTaskReward(int diamonds) => ShowPrize("Diamonds", "V2_IconDiamond", Tint.Blue, diamonds);

    public void AfterResult()
    {
        ArrangeFinds();
        if (ChangeState(Progress.Answered))
            EmpireTaskExtraData.EndUpdate(syncWithServer: true);
    }

    public void ClearMutilRef()
    {
        m_MutilLootRoot.Object.DestroyChildren();
        _finds.SetActive(false);
    }

    /// <summary>Explains the part of the honour that the league added or took.</summary>
    public void OnClickNormalAP()
    {
        if (mStarCount == 0)
            return;
        BattleData battle = VZPlayerManager.instance.battleData;
        if (battle.LeagueAdd == 0 || battle.AttackPoints is not [_, _, _, int most, ..])
        {
            ReplyTips.Success(string.Format(L.IBT_NormalExtraInfo, 0));
            return;
        }
        int extra = battle.AttackPoints[mStarCount] - mStarCount * (most - battle.LeagueAdd) / 3;
        if (battle.LeagueAdd > 0 && extra > 0)
            ReplyTips.Success(string.Format(L.IBT_NormalExtraInfo, extra));
        else if (battle.LeagueAdd < 0 && extra < 0)
            PopupTips.PushRed(string.Format(L.IBT_NormalExtraInfoSub, -extra));
    }

    protected override void OnStarLanded(Image star)
    {
        base.OnStarLanded(star);
        SparkleBurst.At(star.Object.Parent!);
    }

    private static void Pay(Resource resource, int amount) =>
        QVCamera.instance.buildSceneManager.ChangeResource(resource, amount, ChangeReason.Looted);

    /// <summary>Pays what the guild's research adds to the loot, and returns its count, if there is one.</summary>
    private static INumAnim[] PayTechBonus(Resource resource, int loot, Label label)
    {
        int extra = (int)(Me.GetEmpireTeckBonus(EmpireTeckType.TeckRob) * loot);
        if (extra <= 0)
            return [];
        Pay(resource, extra);
        // Named, since beside the loot a bare number says nothing of where it came from.
        return [new IntAnimData(label, extra, $"{L.IET_TeckRob} +")];
    }

    private void ShowPrize(string name, string icon, Tint tint, int count)
    {
        _finds.SetActive(true);
        m_MutilLootRoot.Object.AddSlot(name, (0, 0, 76, 76), icon, tint).Count.Text = $"+{count}";
    }

    private IntAnimData DamageLine(VZBattleSceneManager bsm, string lead = "") =>
        new(m_LblOverallDamageText, bsm.overallDamageRatio, $"{lead}{L.IRT_OVERALLDAMAGE}: ", "%");

    private void InternalInit(int result, List<SoldierCard_Camp> cards)
    {
        InternalInitStars();
        InternalSetTroops(cards);
        InternalSetResult(result, setResultText: true);
    }
}
