namespace Vantor.Net;

/// <summary>The glory board of the league's best. The guild manager sends and reads it.</summary>
public sealed class EvtLBGetGlory : GuildRequest
{
    public EvtLBGetGlory()
    {
        AddData(ApiKey, "leaderboard.getList");
        AddData("type", 5);
        AddData("start", 0);
        AddData("end", VZGuildManager.MAX_NUM);
    }

    public bool getData()
    {
        if (GetInteger("code") != 0 || RecvData.Has("ret") && !RecvData.GetBool("ret"))
            return false;
        EvtLBGetTop.GetData(RecvData, GetArrayList("players"), isGlobal: true, isChalleng: true);
        return true;
    }
}
