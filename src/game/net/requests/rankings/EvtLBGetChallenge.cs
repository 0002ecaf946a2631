namespace Vantor.Net;

/// <summary>The board across servers. The guild manager sends and reads it.</summary>
public sealed class EvtLBGetChallenge : GuildRequest
{
    public EvtLBGetChallenge() => AddData(ApiKey, "leaderboard.getGlobalList");

    public bool getData()
    {
        if (GetInteger("code") != 0 || RecvData.Has("ret") && !RecvData.GetBool("ret"))
            return false;
        EvtLBGetTop.GetData(RecvData, GetArrayList("players"), isGlobal: true, isChalleng: false);
        return true;
    }
}
