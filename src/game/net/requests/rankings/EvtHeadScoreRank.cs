namespace Vantor.Net;

/// <summary>The best holders of one portrait, numbered in reply order.</summary>
public sealed class EvtHeadScoreRank : CommonWWWEvent
{
    private readonly Action<bool> _callback;
    private readonly List<ActivityRankPlayer> _list;

    public EvtHeadScoreRank(QVObjectID logoId, Action<bool> callback, List<ActivityRankPlayer> pDataList)
        : base("leaderboard.getAvatarLeaders", send: 0)
    {
        (_callback, _list) = (callback, pDataList);
        AddData("id", (int)logoId);
        ProcessingMask.Show();
        WorseAgent.PushMessage(this);
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            ReplyTips.Plain(L.MSG_AvatarRankError);
            Answer(false);
            return;
        }
        _list.Clear();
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
        Answer(true);
    }

    private void Answer(bool ok)
    {
        if (IsValidCallback(_callback))
            _callback(ok);
    }
}
