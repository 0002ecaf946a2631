namespace Quorvane.Replay;

// TODO(battle): send the request, and ask for the mail when its reply has arrived.
/// <summary>Asks for the recent attacks on the village.</summary>
public class MsgGetFastLog
{
    public MsgGetFastLog(bool isInit)
    {
        if (isInit)
            QVGameManager.instance.GetAllMails();
    }
}
