/*
 * Offers a repair for gold and carries it through to the payment. Init decides whether the button
 * can be used, OnClick asks the player, ConfirmBuild checks the gold and sends EvtCityWarBuild,
 * and Answered pays and redraws the map. Short of gold, ConfirmBuild hands this button to
 * GemPromptBox; Exchange then trades diamonds for the resource and enters ConfirmBuild again.
 * s_Sending lets one repair be under way at a time.
 */
namespace Vantor.Wars;

/// <summary>Repairs the player's or his guild's city for gold; short of gold, it offers diamonds and waits.</summary>
[AutoRecycle]
public sealed class CWCityOperationButtonBuild : CWCityOperationButton, GemPromptBox.IExchangeResource
{
    /// <summary>
    /// Static, so it holds across the buttons of this type and outlives each of them. Answered and
    /// Clear release it.
    /// </summary>
    private static bool s_Sending;

    public static void Clear() => s_Sending = false;

    public override void Init(CWCity city)
    {
        var data = city.m_Data;
        bool shown = Table.m_EnableBuild && InWarOrBetween && (data.IsMine || data.IsCollegueOccupied);
        if (!ShowIf(city, shown))
            return;
        // The first reason that holds gives the tip, so a full city under attack names the
        // attacker.
        if (data.IsAttacked)
            DisableWith(CityWarTips.UnderAttackBy(data.mAttacker!.mName));
        else if (data.mDefense >= data.mTierData.m_MaxDefense)
            DisableWith(L.CW_ERR_BUILDFULL);
        else if (data.mIsNPC)
            DisableWith(L.CW_ERR_NPCBUILD);
        else if (!data.CanBuild)
            StartCountdown();
        else
            Enable();
    }

    protected override long CountdownLeft => mCity.m_Data.CanBuildRemainTime;

    /// <summary>What one repair restores: never past the maximum.</summary>
    public static int Restores(CWCityData city) =>
        Math.Min(city.mTierData.m_MaxDefense - city.mDefense, Table.m_BuildRecovery);

    public override void OnClick()
    {
        if (!mEnabled)
            return;
        var data = mCity.m_Data;
        // Restores caps the amount in the question: with a maximum of 5000, a defence of 4800 and
        // a recovery of 500 it is 200.
        string question = string.Format(L.CW_BUILDTIP, data.BuildCostGold, L.RT_GOLD, Restores(data));
        Map.SelectCity(null);
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    ConfirmBuild();
            },
            question,
            L.DC_YES,
            L.DC_NO
        );
    }

    private void ConfirmBuild()
    {
        // A second confirmation is dropped while a request is out, so one repair is not sent
        // twice.
        if (s_Sending)
            return;
        var village = QVCamera.instance.buildSceneManager;
        var city = mCity;
        int price = city.m_Data.BuildCostGold;
        if (!village.HasEnoughResource(Resource.RESOURCE_Gold, -price))
        {
            GemPromptBox.SetExchangeCallback(this);
            return;
        }
        // The server checks the repair and the gold before either moves, so a refusal has nothing to give back.
        s_Sending = true;
        QVGameManager.instance.UseGemCheck();
        // The lambda captures the city, not the field, since the button may be bound to another
        // city when the answer comes.
        _ = new EvtCityWarBuild(city.m_Data, price, (code, gained, paid) => Answered(city, code, gained, paid));
    }

    private static void Answered(CWCity city, int code, int gained, int paid)
    {
        s_Sending = false;
        // Paid before the map is looked at, because the server has charged the repair even if the
        // map is gone by now.
        if (code == 0)
            Pay(paid);
        // A success without a map lands in the else branch, where RepairRefusal(0) is null and no
        // tip shows.
        if (code == 0 && city.Alive() && city.Object.GetInParents<CWCityManager>() is { } map)
        {
            map.Redraw(city);
            if (gained > 0)
                map.OnBuild(city, gained);
        }
        else if (CityWarTips.RepairRefusal(code) is { } tip)
            PopupTips.PushRed(tip);
    }

    /// <summary>The stores give up what the server charged, and the next sync tells it so.</summary>
    private static void Pay(int gold)
    {
        // Changes are signed: a charge of 300 goes in as -300.
        QVCamera.instance.buildSceneManager.ChangeResource(Resource.RESOURCE_Gold, -gold, ChangeReason.CityRepair);
        var sync = new EvtCmdCall();
        if (sync.setData(isQuit: false))
            WorseAgent.PushMessage(sync);
    }

    /// <summary>
    /// The diamonds go and the resource arrives before ConfirmBuild runs, since it checks the gold
    /// anew.
    /// </summary>
    public void Exchange(Resource resource, int gemNum, int resourceNum)
    {
        var village = QVCamera.instance.buildSceneManager;
        // Nothing has been changed at this point. HasEnoughResource is called for its effect
        // alone, as its result is not used.
        if (VZPlayerManager.Me.GetGem() < gemNum)
        {
            village.HasEnoughResource(Resource.RESOURCE_Diamond, -gemNum);
            return;
        }
        village.ChangeResource(Resource.RESOURCE_Diamond, -gemNum, QVUtility.EXR(resource));
        village.ChangeResource(resource, resourceNum, ChangeReason.Bought);
        GemPromptBox.instance?.OnClickClose();
        ConfirmBuild();
    }
}
