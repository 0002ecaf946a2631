/*
 * Keeps the war map's changing figures current and handles the tax-all. LateUpdate runs a pass
 * about once a second over the cooldown, the tax estimate, a chosen city's shield time and the
 * phase countdown, while OnCityWarStatusChanged redraws after a new phase or a tax-all. Both need
 * the tax and city panels assigned first. A tax-all goes from OnTaxAllClick through a server
 * request to OnTaxedAll.
 */
namespace Vantor.Wars;

// The war's phase and season, and the way to the tax panel (CWTaxPanel) and the chosen city's panel (CWCityPanel).
public sealed partial class CWCityManager
{
    private static readonly Color TaxGain = new(1, 0, 0, 1);

    private CWTaxPanel _tax = null!;
    private CWCityPanel _city = null!;

    public UILabelEx m_TaeGoldValue => _tax.m_TaeGoldValue;
    public UILabelEx m_TaeRubyValue => _tax.m_TaeRubyValue;
    public SceneObject m_PropRoot => _city.m_PropRoot;
    public UILabelEx m_CityName => _city.m_CityName;

    public void OnCityWarStatusChanged()
    {
        // Time requests call back here, and their answer can come after the map is gone.
        if (!this.Alive())
            return;
        _tax.Show();
        SelectCity(null);
        UpdateWarStatusCountdown();
    }

    public void OnTaxAllClick()
    {
        if (Data.mPlayerData is not { CanTaxAll: true } player || Data.mCurrentWorld is not { } world)
            return;
        // The old time is read before it is overwritten and goes along with the request; the new
        // one is set before the redraw.
        long before = player.mLastTaxAllTime;
        player.mLastTaxAllTime = QVGlobal.ServerTimeStamp;
        OnCityWarStatusChanged();
        _ = new EvtCityWarTaxAll(world.mWorldId, before, OnTaxedAll);
    }

    public void OnTaxedAll(int eventScoreAdd)
    {
        if (!this.Alive())
            return;
        if (eventScoreAdd == 0)
        {
            // Nothing was collected, so the button is open again at once.
            OnCityWarStatusChanged();
            DialogUI.InitSimpleA(null, L.CW_ERR_TAXNOTHING);
            return;
        }
        // The && binds first: an own city counts whatever mIsNPC says, a guild-held one only when
        // it is not an NPC's.
        var taxed = Nodes.Where(node => node.m_Data.IsMine || node.m_Data.IsCollegueOccupied && !node.m_Data.mIsNPC);
        var listed = taxed.ToList();
        if (listed.Count == 0)
            return;
        // Whole shares, with the remainder on the last city: 100 over 3 cities floats 33, 33 and
        // 34, while 2 over 3 floats a single 2, as shares below 1 are skipped.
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
        if (_tax.CooldownEnded())
            OnCityWarStatusChanged();
        _tax.Refresh();
        // Show leaves a protected city's status text blank, so this pass fills it in.
        if (mSelectedCity?.m_Data is { IsProtected: true } shielded)
            _city.ShowShield(shielded);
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
        // Reached in War and Ready only; the other phases return above and leave the season label
        // as it was.
        long season = data.mSeasonEndTime - QVGlobal.ServerTimeStamp;
        m_LblCountdownSeason.Text =
            season > 0 ? string.Format(L.CW_EndWar2, QVUtility.ConvertToString((int)season)) : L.MSG_WAITING;
    }

    // On the side away from the city, so that it hides neither the city nor its ring.
    private void ShowCityPanel(CWCityData city) =>
        _city.Show(city, cityOnLeft: mSelectedCity is { } node && node.Object.LocalPosition.X < 0);
}
