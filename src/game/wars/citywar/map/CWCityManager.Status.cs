using System.Globalization;

namespace Vantor.Wars;

// The war's phase and season, the tax panel, and the panel of the chosen city.
public sealed partial class CWCityManager
{
    private static readonly Color TaxGain = new(1, 0, 0, 1);

    public SceneObject m_TaeRoot = null!;
    public UILabelEx m_TaeGoldValue = null!;
    public UILabelEx m_TaeFoodValue = null!;
    public UILabelEx m_TaeRubyValue = null!;
    public UITableLeft m_TaeTblTax = null!;
    public ThemeButton m_BtnBgTaxAll = null!;
    public UILabelEx m_LblTaxAll = null!;
    public UILabelEx m_LblTaxAllCooldown = null!;
    public SceneObject m_PropRoot = null!;
    public UILabelEx m_CityName = null!;
    public UILabelEx m_CityTier = null!;
    public UILabelEx m_CityDefenseValue = null!;
    public ProgressBar m_CityDefenseProgress = null!;
    public UILabelEx m_CpGoldValue = null!;
    public UILabelEx m_CpFoodValue = null!;
    public UILabelEx m_CpRubyValue = null!;
    public UILabelEx m_CityStatus = null!;
    public Image m_CityStatusIcon = null!;
    private bool mIsTaxAllCooldown;
    private int[] mShownTax = [];

    public void OnCityWarStatusChanged()
    {
        if (!this.Alive())
            return;
        var data = Data;
        var player = data.mPlayerData;
        int[]? tax = data.mStatus == CityWarData.Status.Ready ? player?.ComputeTax() : null;
        if (tax is null)
        {
            m_TaeRoot.SetActive(false);
            mIsTaxAllCooldown = false;
        }
        else
        {
            m_TaeRoot.SetActive(true);
            ShowTax(tax);
            bool ready = player!.CanTaxAll;
            m_BtnBgTaxAll.Tint = ready ? Tint.Green : Tint.Orange;
            m_LblTaxAll.Object.SetActive(ready);
            m_LblTaxAllCooldown.Object.SetActive(!ready);
            mIsTaxAllCooldown = !ready;
            if (!ready)
                m_LblTaxAllCooldown.Text = QVUtility.ConvertToStringShort((int)player.CanTaxAllRemainTime);
        }
        SelectCity(null);
        UpdateWarStatusCountdown();
    }

    private void ShowTax(int[] tax)
    {
        mShownTax = tax;
        m_TaeGoldValue.Text = tax[0].ToString("N0", CultureInfo.InvariantCulture);
        m_TaeFoodValue.Text = tax[1].ToString("N0", CultureInfo.InvariantCulture);
        m_TaeRubyValue.Text = tax[2].ToString("N0", CultureInfo.InvariantCulture);
        m_TaeTblTax.Reposition();
    }

    /// <summary>The estimate grows by a step each production interval, so that it shows what a tax-all brings now.</summary>
    private void RefreshTax()
    {
        if (m_TaeRoot.ActiveSelf && Data.mPlayerData?.ComputeTax() is { } tax && !tax.SequenceEqual(mShownTax))
            ShowTax(tax);
    }

    public void OnTaxAllClick()
    {
        if (Data.mPlayerData is not { CanTaxAll: true } player || Data.mCurrentWorld is not { } world)
            return;
        player.mLastTaxAllTime = QVGlobal.ServerTimeStamp;
        OnCityWarStatusChanged();
        _ = new EvtCityWarTaxAll(world.mWorldId, OnTaxedAll);
    }

    public void OnTaxedAll(int eventScoreAdd)
    {
        if (!this.Alive())
            return;
        if (eventScoreAdd == 0)
        {
            DialogUI.InitSimpleA(null, L.CW_ERR_TAXNOTHING);
            return;
        }
        var taxed = Nodes.Where(node => node.m_Data.IsMine || node.m_Data.IsCollegueOccupied && !node.m_Data.mIsNPC);
        var listed = taxed.ToList();
        if (listed.Count == 0)
            return;
        int share = eventScoreAdd / listed.Count;
        int rest = eventScoreAdd - share * listed.Count;
        for (int i = 0; i < listed.Count; i++)
        {
            int amount = share + (i == listed.Count - 1 ? rest : 0);
            if (amount >= 1)
                BubbleUpEffect.Float(m_RootOperation, listed[i].Object.LocalPosition, amount, TaxGain);
        }
    }

    protected override void LateUpdate()
    {
        if (Time.Real - mLastUpdateStatusTime < 1)
            return;
        mLastUpdateStatusTime = (float)Time.Real;
        if (mIsTaxAllCooldown && Data.mPlayerData is { } player)
        {
            long left = player.CanTaxAllRemainTime;
            if (left <= 0)
                OnCityWarStatusChanged();
            else
                m_LblTaxAllCooldown.Text = QVUtility.ConvertToStringShort((int)left);
        }
        RefreshTax();
        if (mSelectedCity?.m_Data is { IsProtected: true } shielded)
            m_CityStatus.Text = QVUtility.ConvertToString((int)shielded.ProtectRemainTime);
        UpdateWarStatusCountdown();
    }

    public void UpdateWarStatusCountdown()
    {
        var data = Data;
        string? prefix = data.mStatus switch
        {
            CityWarData.Status.War => L.CW_TXT_ENDWAR,
            CityWarData.Status.Ready => L.CW_TXT_NEXTWAR,
            _ => null,
        };
        if (prefix is null)
        {
            m_LblCountdownValue.Text = data.mStatus == CityWarData.Status.Require ? L.MSG_WAITING : L.IET_REQ_CLOSED;
            return;
        }
        long left = data.mCurrentEndTime - QVGlobal.ServerTimeStamp;
        if (left > 0)
            m_LblCountdownValue.Text = prefix + " " + QVUtility.ConvertToStringShort((int)left);
        else
        {
            m_LblCountdownValue.Text = L.MSG_WAITING;
            _ = new EvtCityWarRequestTime(OnCityWarStatusChanged);
        }
        long season = data.mSeasonEndTime - QVGlobal.ServerTimeStamp;
        m_LblCountdownSeason.Text =
            season > 0 ? string.Format(L.CW_EndWar2, QVUtility.ConvertToString((int)season)) : L.MSG_WAITING;
    }

    private void ShowCityPanel(CWCityData city)
    {
        m_PropRoot.SetActive(true);
        // On the side away from the city, so that it hides neither the city nor its ring.
        float side = UIScreen.Width / 2 - PanelWidth / 2 - 15;
        bool cityOnLeft = mSelectedCity is { } node && node.Object.LocalPosition.X < 0;
        m_PropRoot.LocalPosition = m_PropRoot.LocalPosition with { X = cityOnLeft ? side : -side };
        m_CityName.Text = city.Name;
        m_CityTier.Text = city.TierName;
        float f = city.DefenseFraction;
        (m_CityDefenseProgress.Value, m_CityDefenseProgress.Preview) = (f, f);
        m_CityDefenseProgress.Fill.Color = f < 0.5f ? new Color(0.5f, f, 0, 1) : new Color(1 - f, 0.5f, 0, 1);
        m_CityDefenseValue.Text = L.CW_TXT_DEFENSE + " " + city.mDefense.ToString("N0", CultureInfo.InvariantCulture);
        if (city.IsProtected)
            (m_CityStatusIcon.SpriteName, m_CityStatus.Text) = ("V2-Shield", "");
        else if (city.IsAttacked)
            (m_CityStatusIcon.SpriteName, m_CityStatus.Text) = (
                "V2-Train",
                CityWarTips.UnderAttackBy(city.mAttacker!.mName)
            );
        else
            (m_CityStatusIcon.SpriteName, m_CityStatus.Text) = (null, "");
        m_CityStatusIcon.Object.SetActive(m_CityStatusIcon.SpriteName is not null);
        int[] daily = [0, 0, 0];
        int interval = CityWarData.sPredefinedData.m_ProductInterval;
        foreach (var product in city.mTierData.m_Products)
            if (
                product.m_ItemId.Length == 0
                && CWPlayerData.Column(product.m_ResourceType) is int column
                && interval > 0
            )
                daily[column] += (int)MathF.Floor(86400f / interval * product.m_Base);
        m_CpGoldValue.Text = daily[0].ToString("N0", CultureInfo.InvariantCulture);
        m_CpFoodValue.Text = daily[1].ToString("N0", CultureInfo.InvariantCulture);
        m_CpRubyValue.Text = daily[2].ToString("N0", CultureInfo.InvariantCulture);
    }
}
