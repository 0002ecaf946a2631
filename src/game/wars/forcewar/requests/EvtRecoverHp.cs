/*
 * Takes the gem figure and the HP from the server's answer instead of working out the price or the
 * gain here; a refusal changes neither and only carries a tip.
 */
namespace Vantor.Wars;

/// <summary>Buys back full HP with diamonds at the home city.</summary>
public sealed class EvtRecoverHp(Action<CW2Reply>? answered) : CW2Request("union.recoverHp", answered)
{
    protected override CW2Reply Answer(int code)
    {
        switch (code)
        {
            case 0:
                // The player data is created if missing, so that the HP just bought has somewhere
                // to go.
                VZPlayerManager.Me.InitGem(GemTotal(RecvData.GetInt("gem")));
                (Data.mPlayerData ??= new CW2PlayerData()).ReportHP(
                    RecvData.GetLong("hp"),
                    CW2HP.ReportTime(RecvData, "rc_ts", CityWar2Data.Now)
                );
                return CW2Reply.Granted;
            case Locked:
                return Refused(L.CW_DisconnectWarning);
            case Busy:
                return Refused(L.CW_ReachCityError66);
            default:
                return Refused(L.CW_RecoverHpError);
        }
    }
}
