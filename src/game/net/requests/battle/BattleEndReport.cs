namespace Vantor.Net;

/// <summary>A battle's end report whose answer brings the items won, for the result window to show.</summary>
public abstract class BattleEndReport : CommonWWWEvent
{
    private readonly Action<BattleEnd> _answered;

    protected BattleEndReport(string api, Action<BattleEnd> answered)
        : base(api) => _answered = answered;

    /// <summary>The server has put the items into the bag whether or not the result shows.</summary>
    protected void AnswerTaken(string? warning = null) =>
        _answered(new(Taken: true) { Found = BattleReports.ReceiveItems(RecvData), Warning = warning });

    protected void AnswerRefused() => _answered(new(Taken: false));
}
