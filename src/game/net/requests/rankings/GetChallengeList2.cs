namespace Vantor.Net;

/// <summary>The challenge ranking of this server, with the player's tries left. The guild manager sends and reads it.</summary>
public sealed class GetChallengeList2 : GuildRequest
{
    public GetChallengeList2() => AddData(ApiKey, "leaderboard.getChallengeList");

    /// <summary>Whether the ranking came.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        EvtLBGetTop.GetData(RecvData, GetArrayList("players"), isGlobal: false, isChalleng: false);
        return true;
    }
}
