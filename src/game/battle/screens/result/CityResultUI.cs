namespace Vantor.Battle;

/// <summary>
/// The result of an attack on a city: its defence runs down to what is left, the loot and the crystals count up, and a
/// city that fell is stamped as taken.
/// </summary>
public sealed partial class CityResultUI : BaseResultUI, BaseResultUI.INumAnim
{
    /// <summary>A city that still stands never shows an empty bar.</summary>
    private const float StandingShare = 0.01f;

    public UILabelEx m_LblNormalGotRed = null!;
    public ProgressBar HPBar = null!;
    private float mCurPercent;
    private float mOrgPercent;
    private int mGoldGotCount;
    private int mFoodFotCount;
    private UILabelEx _city = null!;
    private CaptureStamp _stamp = null!;

    public static CityResultUI? instance => GetInstance<CityResultUI>(create: false);

    /// <summary>Whether the city fell; known once the server has answered.</summary>
    public bool IsOccupied { get; private set; }

    /// <param name="curPercent">The city's share of its defence after the battle, as the battle saw it.</param>
    /// <param name="orgPercent">Its share before.</param>
    public void Init(
        int starCount,
        int goldGotCount,
        int foodGotCount,
        List<SoldierCard_Camp> troopCards,
        float curPercent,
        float orgPercent
    )
    {
        if (!ChangeState(Progress.Filled))
            return;
        (mStarCount, mGoldGotCount, mFoodFotCount) = (starCount, goldGotCount, foodGotCount);
        (mCurPercent, mOrgPercent) = (curPercent, orgPercent);
        InternalInitStars();
        InternalSetTroops(troopCards);
        CWCityData? city = VZPlayerManager.instance.CityBattleCityData;
        _city.Text = city == null ? "" : $"{city.TierName} {city.Name}";
        AnimUpdate(0);
    }

    [GameScenePart]
    private static void FollowReports(GameScene scene) =>
        scene.Loop.Battles.CityAttackEnded += (red, occupied) =>
            GetInstance<CityResultUI>(create: false)?.AfterInit(red, occupied);

    /// <summary>Completes the screen with the server's answer: the crystals won and whether the city fell.</summary>
    public void AfterInit(int redGotCount, bool isOccupied)
    {
        if (isOccupied)
            mCurPercent = 0;
        else if (mCurPercent <= 0)
            mCurPercent = StandingShare;
        ProcessingMask.Hide();
        if (!ChangeState(Progress.Answered))
            return;
        IsOccupied = isOccupied;
        InternalSetResult(mStarCount, setResultText: false);
        HPBar.Value = mCurPercent;
        InitAnimation(
            autoStart: true,
            new IntAnimData(m_LblNormalGotGold, mGoldGotCount),
            new IntAnimData(m_LblNormalGotFood, mFoodFotCount),
            new IntAnimData(m_LblNormalGotRed, redGotCount, redGotCount > 0 ? "+" : ""),
            this
        );
        m_NormalResultElements.SetActive(true);
        m_ResultRoot.SetActive(true);
        m_LblResultText.Object.Parent!.SetActive(false);

        EmpireTaskExtraData.EventScore += redGotCount;
        // The loot was paid into the stores as it was taken; here it only counts for the guild's tasks.
        GuildProgress.Add(GuildProgress.RaidGold, mGoldGotCount);
        GuildProgress.Add(GuildProgress.RaidFood, mFoodFotCount);
        EmpireTaskExtraData.EndUpdate(syncWithServer: false);
        QVGameManager.instance.BindAllSendData(false);
    }

    public void AnimUpdate(float t)
    {
        float share = LerpFloat(mOrgPercent, mCurPercent, t);
        HPBar.Value = share;
        HPBar.Fill.SpriteName = CityBattleUI.BarSprite(share);
        m_LblOverallDamageText.Text = $"{L.IRT_DAMAGECITY}:{share * 100:F2}%";
    }

    protected override void OnAnimComplete()
    {
        if (mCurPercent > 0)
            return;
        m_LblResultText.Object.Parent!.SetActive(true);
        _stamp.Play();
    }
}
