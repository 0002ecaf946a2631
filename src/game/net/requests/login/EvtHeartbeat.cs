/*
 * Sends a heartbeat as soon as it is constructed and acts on the reply itself. Depending on the
 * code, the reply asks for a reset through QVGlobal or renews the time at which the player must go
 * offline.
 */
namespace Vantor.Net;

/// <summary>Keeps the login alive and learns how long the player may stay. Sends itself; no listener sees it.</summary>
public sealed class EvtHeartbeat : WWWMessage
{
    private const int MustRest = 1;
    private const int Disconnected = 8002;
    private const int ResetWithText = 10001;
    private const int WarningRepeats = 3;

    public EvtHeartbeat()
    {
        AddData(ApiKey, WorseAgent.ApiConstant.kPostHeartBeat);
        WorseAgent.SendMessage(this);
    }

    public override void OnResponse(object? reply)
    {
        // Reported before the reply is looked at, so even an empty or unreadable one counts as a
        // returned heartbeat.
        WorseAgent.OnHeartBeatReturn();
        if (reply is not JsonObject table)
            return;
        var global = QVGlobal.instance;
        // Codes without a case here change nothing.
        switch (table.GetInt("code"))
        {
            case Disconnected:
                global.MessageNeedReset(Disconnected, "");
                break;
            case MustRest:
                global.MessageNeedReset(ResetWithText, string.Format(L.WM_BanWait, table.GetInt("onlinets")));
                break;
            case 0:
                var secondsLeft = table.GetInt("offlinets");
                // Turns a remaining span into a point in server time: 600 seconds left at
                // 1,000,000 gives 1,000,600.
                global.offLineTS = secondsLeft + QVGlobal.ServerTimeStamp;
                if (table.GetInt("tips") == 1)
                    UIAssistedText.addGmText(
                        () => string.Format(L.MSG_BanMessage, QVUtility.ConvertToString(secondsLeft)),
                        WarningRepeats
                    );
                break;
        }
    }
}
