namespace Vantor.Items;

/// <summary>Reads the best collectors for the museum's collectors button; the callback gets the code and the list.</summary>
public sealed class EvtGetCollectors : CommonWWWEvent
{
    readonly Action<int, CommonRankPlayer[]?> answered;

    public EvtGetCollectors(Action<int, CommonRankPlayer[]?> answered)
        : base("leaderboard.getTopCollectors") => this.answered = answered;

    public override void response(int code)
    {
        CommonRankPlayer[]? list = null;
        if (code == 0)
        {
            int unused = 0;
            ActivityRankPlayer.ToRankPlayers(RecvData.GetList("cs") ?? [], ref unused, out list);
        }
        answered(code, list);
    }
}
