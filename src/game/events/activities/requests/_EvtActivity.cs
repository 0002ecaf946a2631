namespace Vantor.Events;

/// <summary>
/// A request about one activity. Reads are built unsent, for the window to send half a second later; reward
/// requests go at once, behind the busy mask.
/// </summary>
public abstract class _EvtActivity : CommonWWWEvent
{
    public const int Delayed = 0;
    public const int AtOnce = 1;

    public readonly ActivityData act;

    protected _EvtActivity(string api, ActivityData act, int send)
        : base(api, send)
    {
        this.act = act;
        AddData("id", act.ID);
        if (send == AtOnce)
            ProcessingMask.Show();
    }

    protected static Activities? Lists => VZPlayerManager.instance.activites;

    /// <summary>Takes "code" and "box" out of the reply and shows the rest; the box count, or -1 without one.</summary>
    protected int FetchRewards(bool hasBox)
    {
        var rewards = new JsonObject(RecvData.Where(pair => pair.Key is not ("code" or "box")));
        int box = hasBox ? RecvData.GetInt("box") : -1;
        ActivityReward.ShowGotRewards(rewards, hasBox ? 2 : 5);
        return box;
    }

    /// <summary>What a box reply does, by its code; <paramref name="mode"/> is the button to redraw.</summary>
    protected void OnBoxReply(int code, PresentActivity present, Action<int> setBox, int mode)
    {
        switch (code)
        {
            case 0:
                setBox(FetchRewards(hasBox: true));
                Refresh(mode);
                break;
            case -5:
                ReplyTips.Failure(L.TK_RWDNOTHING);
                present.LastRequestTime = 0;
                Refresh(0);
                break;
            case -6:
                Refresh(mode);
                break;
            default:
                base.response(code);
                break;
        }
    }

    /// <summary>0 redraws the page, 1 and 2 the random and step box buttons, 3 the bottom bar.</summary>
    protected void Refresh(int mode)
    {
        if (AcUI.Instance is not { } window || !WyxUIBase.IsOpenedUI(window))
            return;
        switch (mode)
        {
            case 0:
                window.RefreshPage(act);
                break;
            case 1 or 2:
                window.RefreshBoxButton(act, mode == 2);
                break;
            case 3:
                window.RefreshBottomBar(act);
                break;
        }
    }

    /// <summary>The codes that the three reward requests share; true when handled.</summary>
    protected bool dealResult(int code)
    {
        ProcessingMask.Hide();
        if (Lists != null)
            Lists.GettingRewards = false;
        switch (code)
        {
            case > 0:
            case -100:
                base.response(code);
                return true;
            case -2 or -4:
                if (act.RankData is { } rd)
                    (rd.Score, rd.Rank) = (0, -1);
                Refresh(0);
                ReplyTips.Failure(string.Format(L.TK_GETBOXFAIL, -code));
                return true;
            case -1 or -3:
                RemoveActivity();
                ReplyTips.Failure(string.Format(L.TK_GETBOXFAIL, -code));
                return true;
            case -6:
                QVGlobal.instance.dialogUI.InitSimple(L.ITEM_BoxGetBagFull);
                return false;
            default:
                return false;
        }
    }

    /// <summary>The activity is gone: out of its list, and the window closes.</summary>
    protected void RemoveActivity()
    {
        if (Lists is { } lists)
        {
            if (act is PresentActivity)
                lists.RemovePresentActivity(act);
            else if (act.Turn == -1)
                lists.RemoveComingActivity(act);
            else
                lists.RemovePastActivity(act);
        }
        if (AcUI.Instance is { } window && WyxUIBase.IsOpenedUI(window))
            window.CloseUI();
    }
}
