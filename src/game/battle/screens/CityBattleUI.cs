/*
 * Draws a city's defence as a bar and a percentage while the battle runs, with the attacker's
 * name, level and guild beside it. Show takes the maximum and the starting defence from the player
 * manager, and UpdateHPBar works out the current defence from that start. FillResult hands the
 * result screen the share at the start and the share the bar last held, so both depend on Show
 * having run.
 */
namespace Vantor.Battle;

/// <summary>
/// The display of a city battle: the raid's, with the city's defence in place of the stars, and the attacker beside the
/// defender.
/// </summary>
public sealed partial class CityBattleUI : BattleUI
{
    private const float LowShare = 0.3f;
    private const float HalfShare = 0.5f;

    public ProgressBar HPBar = null!;
    public UILabelEx cityName = null!;
    public UILabelEx cityPercent = null!;
    public UILabelEx txtAttackName = null!;
    public UILabelEx txtAttackLevel = null!;
    public SceneObject AttackGuildObject = null!;
    public UILabelEx txtAttackGuildName = null!;
    public Image AttackGuildFlag = null!;
    public int CityHPMax;
    public int CityHPOrg;
    public int CityHPCur;

    public override void Show()
    {
        VZPlayerManager players = VZPlayerManager.instance;
        CWCityData? city = players.CityBattleCityData;
        CityHPMax = city?.mTierData.m_MaxDefense ?? 0;
        CityHPOrg = CityHPCur = players.CityBattleHP;
        base.Show();
        UpdateHPBar(0);
        cityName.Text = city == null ? "" : string.Format(L.IBT_CITY_HPBAR, city.TierName, city.Name);
        ShowAttacker(VZPlayerManager.Me);
    }

    public override void Hide() => Object.SetActive(false);

    /// <param name="damage">The share of the village destroyed so far, 0 to 1.</param>
    public void UpdateHPBar(float damage)
    {
        // Counts down from the starting defence, not from the last value, so damage must be the
        // total so far; passing steps would lose the earlier ones.
        CityHPCur = CityHPOrg - CityWarData.ConvertDamagePercent2DefenseLoss(damage);
        // With no city the maximum is 0, which gives an empty bar instead of a division by zero,
        // and a loss beyond what was left is held at 0. With 600 left of 2000 the share is 0.3,
        // shown as 30.00% in orange, since brown starts below the limit.
        float share = CityHPMax > 0 ? Math.Max(0, (float)CityHPCur / CityHPMax) : 0;
        HPBar.Value = share;
        if (share <= 0)
        {
            cityPercent.Text = "0%";
            return;
        }
        cityPercent.Text = $"{share * 100:F2}%";
        HPBar.Fill.SpriteName = BarSprite(share);
    }

    /// <summary>Brown when the city is nearly down, orange below half, blue above.</summary>
    public static string BarSprite(float share) =>
        share < LowShare ? "V2-ProgressBrown"
        : share < HalfShare ? "V2-ProgressOrage"
        : "V2-ProgressBlue";

    protected override void FillResult(VZBattleSceneManager raid, List<SoldierCard_Camp> cards)
    {
        if (BaseResultUI.GetInstance<CityResultUI>(create: true) is not { } result)
            return;
        float before = CityHPMax > 0 ? (float)CityHPOrg / CityHPMax : 0;
        result.Init(raid.star, raid.goldPlundered, raid.foodPlundered, cards, HPBar.Value, before);
    }

    private void ShowAttacker(MePlayerData me)
    {
        txtAttackName.Text = me.GetNickName();
        txtAttackLevel.Text = $"{me.GetLevel()}";
        UnionInfoData guild = me.UnionInfo;
        AttackGuildObject.SetActive(guild.HasGuild);
        (txtAttackGuildName.Text, AttackGuildFlag.SpriteName) = (guild.UnionName ?? "", $"ES{guild.BannerId}");
    }
}
