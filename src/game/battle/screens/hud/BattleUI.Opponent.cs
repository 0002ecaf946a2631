/*
 * Fills in the opponent's name, level, guild and loot, and the honour and melee points at stake.
 * Show calls ShowOpponent, which sets the groups for the battle's kind and then, outside casual
 * and city battles, leaves the points and the price of the next search to ShowStakes. Because the
 * same objects serve one raid after another, visibility and positions are set anew each time. The
 * special task's note comes separately, through the handler that ShowStakes registers.
 */
using Quorvane;
using static Vantor.Core.QVGameManager;

namespace Vantor.Battle;

// Who is being attacked, and what is at stake.
public partial class BattleUI
{
    public UILabelEx m_EnemyName = null!;
    public UILabelEx m_EnemyLevel = null!;
    private Image m_EnemyLevelIcon = null!;
    public UILabelEx m_EnemyGold = null!;
    public UILabelEx m_EnemyFood = null!;
    private UILabelEx m_PointVictory = null!;
    private UILabelEx m_PointDefeat = null!;
    private UILabelEx curTourName = null!;
    private Image logoIcon = null!;
    private SceneObject EmpireInfo = null!;
    private UILabelEx EmpireName = null!;
    private Image EmpireBanner = null!;
    private SceneObject m_NormalAndSingleBattleElements = null!;
    private SceneObject m_NormalBattleElements = null!;
    private SceneObject m_EmpireMeleeElements = null!;
    private Image m_EmpireMeleeBanner = null!;
    private UILabelEx m_EmpireMeleeScore = null!;
    private SceneObject _topRight = null!;
    /// <summary>
    /// Created by UpdateSpcTask at the first task, then hidden and shown again rather than rebuilt.
    /// </summary>
    private BattleUISptask? spTask;

    /// <summary>The banner of the player's guild, or the first for a player without one.</summary>
    public static string OwnBanner =>
        BannerOf(VZPlayerManager.Me.UnionInfo is { HasGuild: true } guild ? guild.BannerId : 1);

    /// <summary>
    /// Groups the thousands in the manner of the current culture, such as 12,500, and shows no
    /// decimals.
    /// </summary>
    public void UpdateEnemyGold(int n) => m_EnemyGold.Text = n.ToString("N0");

    public void UpdateEnemyFood(int n) => m_EnemyFood.Text = n.ToString("N0");

    private static string BannerOf(int id) => $"ES{id}";

    private static int StageLevel()
    {
        int index = RuntimeSingle.Unpack(QVGameManager.instance.single, out int difficulty);
        // Index 0 at difficulty 0 gives 1. Index 4 at difficulty 1 gives 12 + 13 + 1 = 26, so a
        // step in difficulty weighs more on later stages.
        return index * 3 + difficulty * (index * 2 + 5) + 1;
    }

    private void ShowOpponent(VZBattleSceneManager raid)
    {
        PlayerData opponent = VZPlayerManager.instance.Opponent;
        m_EnemyName.Text = opponent.GetNickName();
        ShowOpponentLevel(raid);
        LogoData.SetLogoDataIcon(logoIcon, opponent.CurLogo, PortraitSize);
        curTourName.Text = opponent.mTournamentRank > 0 ? TournamentAssets.GetRankText(opponent.mTournamentRank) : "";
        UnionInfoData guild = opponent.UnionInfo;
        EmpireInfo.SetActive(guild.HasGuild);
        (EmpireName.Text, EmpireBanner.SpriteName) = (guild.UnionName ?? "", BannerOf(guild.BannerId));
        UpdateEnemyGold(raid.canRobGoldCount);
        UpdateEnemyFood(raid.canRobFoodCount);

        // A league battle takes no loot, so its stakes stand where it would.
        bool robs = Kind != BattleType.LeagueBattle;
        // In a league battle this is -206 + 106 = -100, which raises the melee group from -270 to
        // -170.
        float lift = robs ? 0 : HonourY - LootY;
        m_NormalAndSingleBattleElements.SetActive(robs);
        // Counted from the constant, not from the present height, so that repeated calls do not
        // add up.
        m_NormalBattleElements.LocalPosition = m_NormalBattleElements.LocalPosition with { Y = HonourY - lift };
        m_EmpireMeleeElements.LocalPosition = m_EmpireMeleeElements.LocalPosition with { Y = MeleeY - lift };
        m_NormalBattleElements.SetActive(!IsCasual && Kind is not (BattleType.LeagueBattle or BattleType.CityBattle));
        // Hidden until ShowStakes finds points to show, so nothing is left over from the last
        // opponent.
        m_EmpireMeleeElements.SetActive(false);
        // Being inactive is also what tells the note to come out again at its next full update.
        spTask?.Object.SetActive(false);
        if (!IsCasual && Kind != BattleType.CityBattle)
            ShowStakes(VZPlayerManager.instance.battleData, guild.HasGuild);
    }

    /// <summary>
    /// A stage's level, or else the opponent's town: opponents are found and castles paired by town level, and a
    /// rival's experience says nothing of the heroes it keeps.
    /// </summary>
    private void ShowOpponentLevel(VZBattleSceneManager raid)
    {
        bool stage = Kind == BattleType.LocalBattle;
        // A raid without a town centre counts as level 1, as does any level below that.
        int town = Math.Max(1, raid.townCenter?.level ?? 1);
        m_EnemyLevel.Text = $"{(stage ? StageLevel() : town)}";
        m_EnemyLevelIcon.SpriteName = stage ? "xp" : ThemeAtlas.IconOf(QVObjectID.BID_TownCenter, town);
    }

    private void ShowStakes(BattleData battle, bool againstGuild)
    {
        // Gains carry a plus sign: 12 becomes +12, -8 stays -8, and zero is a bare 0.
        const string Signed = "+0;-0;0";
        (m_PointVictory.Text, m_PointDefeat.Text) = battle.AttackPoints is [int defeat, _, _, int victory, ..]
            ? (victory.ToString(Signed), defeat.ToString(Signed))
            : ("", "");
        // The price goes by the player's own town level, not the opponent's; the last argument
        // below says whether the gold suffices.
        int cost = QVUtility.GetMatchCost(VZPlayerManager.Me.GetTownCenterLevel());
        m_FindNextButton.Price.Set(Resource.RESOURCE_Gold, cost, VZPlayerManager.Me.GetGold() >= cost);
        // Zero points still show; a negative number, or an opponent without a guild, keeps the
        // group hidden.
        m_EmpireMeleeElements.SetActive(againstGuild && battle.EmpireMeleeAdd >= 0);
        (m_EmpireMeleeScore.Text, m_EmpireMeleeBanner.SpriteName) = ($"{battle.EmpireMeleeAdd}", OwnBanner);
        SptaskManager.Task.AddUpdateHandler(UpdateSpcTask);
    }

    private void UpdateSpcTask(TaskUpdateType type)
    {
        if (SptaskManager.HasTask)
            (spTask ??= WyxUIUtility.CreateUI<BattleUISptask>("Sptask", _topRight, BattleUISptask.Out)).UpdateView(
                type
            );
        else
            spTask?.Object.SetActive(false);
    }
}
