/*
 * Requests the leaders of one portrait and fills a list that the caller owns. The constructor
 * keeps list and callback and pushes the request; the reply refills the list before the callback
 * runs.
 */
namespace Vantor.Net;

/// <summary>The best holders of one portrait, numbered in reply order; the callback gets whether they came.</summary>
public sealed class EvtHeadScoreRank : CommonWWWEvent
{
    private readonly Action<bool> _callback;
    private readonly List<ActivityRankPlayer> _list;

    public EvtHeadScoreRank(QVObjectID logoId, Action<bool> callback, List<ActivityRankPlayer> pDataList)
        : base("leaderboard.getAvatarLeaders", send: 0)
    {
        (_callback, _list) = (callback, pDataList);
        AddData("id", (int)logoId);
        WorseAgent.PushMessage(this);
    }

    public override void response(int code)
    {
        // A refusal leaves the caller's list untouched, old rows included.
        if (code != 0)
        {
            _callback(false);
            return;
        }
        _list.Clear();
        // Each rank is the number of rows already added plus one, so the first row gets 1 and the
        // reply's order decides the places.
        foreach (var row in RecvData.GetObjects("leaders"))
            _list.Add(
                new ActivityRankPlayer
                {
                    Rank = _list.Count + 1,
                    Score = row.GetInt("score"),
                    Head = (QVObjectID)row.GetInt("head"),
                    UID = row.GetString("uid"),
                    Name = row.GetString("nickname"),
                }
            );
        _callback(true);
    }
}
