/*
 * Decides whether a city can be attacked, says why not, and leads the player into the battle. Init
 * looks at the army first, then at a running attack, then at the shield and the attack interval,
 * which start a countdown that calls Init again at 0. OnClick goes through ReadyToBattle and, if
 * the player holds a city, a warning; Confirmed then starts the battle.
 */
namespace Vantor.Wars;

/// <summary>Attacks a reachable city of another holder during a war, giving up the player's own city.</summary>
public sealed class CWCityOperationButtonAttack : CWCityOperationButton
{
    public enum DisableReason
    {
        Protected,
        Interval,
    }

    private DisableReason mDisableReason;

    public override void Init(CWCity city)
    {
        var data = city.m_Data;
        bool shown =
            Data.mStatus == CityWarData.Status.War && !data.IsMine && !data.IsCollegueOccupied && city.Reachable;
        if (!ShowIf(city, shown))
            return;
        long shield = data.ProtectRemainTime;
        long interval = Data.mPlayerData?.CanAttackRemainTime ?? 0;
        if (QVCamera.instance.buildSceneManager.ReadyArmyState == ArmyReadiness.NothingReady)
            DisableWith(L.SCM_NOARMY);
        else if (data.IsAttacked)
            DisableWith(CityWarTips.UnderAttackBy(data.mAttacker!.mName));
        else if (shield > 0 || interval > 0)
        {
            // The longer wait is shown, as the button stays shut until both are over: shield 300
            // and interval 120 give Protected. It must be set before StartCountdown, which reads
            // CountdownLeft at once.
            mDisableReason = interval >= shield ? DisableReason.Interval : DisableReason.Protected;
            StartCountdown();
        }
        else
            Enable();
    }

    protected override long CountdownLeft =>
        mDisableReason == DisableReason.Interval
            ? Data.mPlayerData?.CanAttackRemainTime ?? 0
            : mCity.m_Data.ProtectRemainTime;

    protected override string CountdownText(long left) =>
        (mDisableReason == DisableReason.Interval ? L.CW_ATTINTV : L.MM_SHIELD) + "\n" + base.CountdownText(left);

    public override void OnClick()
    {
        if (!mEnabled)
            return;
        // Held in locals because the answers may come after the button is bound to another city.
        var city = mCity;
        var map = Map;
        VZPlayerManager.ReadyToBattle(ready =>
        {
            if (!ready)
                return;
            // Without player data, or with id -1, there is no city to lose and no question is
            // asked.
            if (Data.mPlayerData is { mOccupiedCityId: not -1 })
                DialogUI.InitComplexR(yes => Confirmed(yes, city), L.IBT_CITY_LOST_WARNING);
            else
                Confirmed(true, city);
            map.SelectCity(null);
        });
    }

    private static void Confirmed(bool yes, CWCity city)
    {
        if (!yes)
            return;
        // The pattern fails for a null path and an empty one alike, and the player then gets the
        // red tip.
        if (city.m_Data.ReachPath is [var first, ..])
            QVGameManager.instance.GoCityBattle(city.m_Data, first);
        else
            PopupTips.PushRed(L.MSG_CB_Error06);
    }
}
