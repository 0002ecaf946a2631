/*
 * Fetches the empires ranked by activity into the player manager's shared list. The constructor
 * pushes the request; the reply is read first and the callback then gets this object, whether or
 * not the read worked. The caller therefore has to check Filled before relying on the list.
 */
namespace Vantor.Net;

/// <summary>The most active empires. It sends itself and hands itself to its callback.</summary>
public sealed class EvtLBGetTopActive : CommonWWWEvent
{
    private const int Type = 4;
    private const int Count = 50;

    private readonly Action<EvtLBGetTopActive> _answered;

    public EvtLBGetTopActive(Action<EvtLBGetTopActive> answered)
        : base("leaderboard.getList", send: 0)
    {
        _answered = answered;
        AddData("start", 100);
        AddData("end", Count);
        AddData("type", Type);
        WorseAgent.PushMessage(this);
    }

    /// <summary>Whether the list was rebuilt; any refusal keeps it as it was.</summary>
    public bool Filled { get; private set; }

    public override void response(int code)
    {
        Read(code);
        _answered(this);
    }

    private void Read(int code)
    {
        // A reply without "ret" passes; only a "ret" that is present and false counts as a
        // refusal.
        if (code != 0 || RecvData.Has("ret") && !RecvData.GetBool("ret"))
            return;
        var list = VZPlayerManager.instance.actieveRank;
        list.Clear();
        // The limit applies before rows without an id are skipped, so such rows make the list
        // shorter than 50.
        foreach (var row in RecvData.GetObjects("unions").Take(Count))
        {
            if (row.GetString("id") is not { Length: > 0 } id)
                continue;
            // Ranks come from the list's length, so a skipped row leaves no gap: if the second of
            // three rows has no id, the others get 1 and 2.
            list.Add(
                new GuildRankData
                {
                    UnionID = id,
                    UnionName = row.GetString("name"),
                    Rank = list.Count + 1,
                    OldRank = -1,
                    ReputationPoint = Math.Max(0, row.GetInt("a")),
                    Level = row.GetInt("lv", 1),
                    MemberCount = Math.Max(0, row.GetInt("cur")),
                    MaxCount = Math.Max(0, row.GetInt("max")),
                    BannerId = row.GetInt("f"),
                }
            );
        }
        Filled = true;
    }
}
