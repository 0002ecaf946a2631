namespace Vantor.Guild;

/// <summary>The empires offered for joining; each goes into the guild cache too.</summary>
public sealed class EvtGetRandomUnions : GuildRequest
{
    private readonly int _number;

    public EvtGetRandomUnions(int number)
    {
        AddData(ApiKey, "union.getRandomUnions");
        _number = number;
        AddData("number", number);
    }

    /// <summary>False on "ret" false, which keeps the list as it was.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0 || !RecvData.GetBool("ret"))
            return false;
        Fill(VZPlayerManager.instance.guildJoin, RecvData, _number);
        return true;
    }

    /// <summary>Rebuilds a list from "unions", at most as many as were asked for.</summary>
    internal static void Fill(List<GuildJoinData> list, JsonObject reply, int most)
    {
        list.Clear();
        foreach (var row in reply.GetObjects("unions").Take(most))
        {
            var guild = new GuildJoinData
            {
                UnionID = row.GetString("union_id"),
                UnionName = row.GetString("name"),
                ReputationPoint = Math.Max(0, row.GetInt("repute")),
                MemberCount = Math.Max(0, row.GetInt("cur_num")),
                MaxCount = Math.Max(0, row.GetInt("max_num")),
                BannerId = row.GetInt("flag"),
                Level = row.GetInt("level", 1),
                RequirementId = row.GetInt("restriction"),
            };
            if (string.IsNullOrEmpty(guild.UnionID))
                continue;
            list.Add(guild);
            EmpireDataCache.CacheData(guild);
        }
    }
}
