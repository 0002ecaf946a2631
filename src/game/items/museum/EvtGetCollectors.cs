namespace Vantor.Items;

/// <summary>Reads the best collectors for the museum's collectors button.</summary>
public sealed class EvtGetCollectors : CommonWWWEvent
{
    readonly MuseumCollectorsButton ui;

    public EvtGetCollectors(MuseumCollectorsButton ui)
        : base("leaderboard.getTopCollectors")
    {
        this.ui = ui;
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        CommonRankPlayer[]? list = null;
        if (code != 0)
            PopupTips.PushRed(L.MSG_COLLECTFAIL + -code);
        else
        {
            int unused = 0;
            ActivityRankPlayer.ToRankPlayers(RecvData.GetList("cs") ?? [], ref unused, out list);
        }
        if (ui.Alive())
            ui.OnGotCollectors(list);
    }
}
