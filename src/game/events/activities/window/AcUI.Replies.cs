namespace Vantor.Events;

// What the window makes of its requests' answers; they may come after it has closed.
public sealed partial class AcUI
{
    /// <summary>An answer's gains, tip or full bag, then the part of the window that it changed.</summary>
    public static void OnReply(ActivityReply reply)
    {
        if (reply.Gains is { } gains)
            QVGlobal.instance.popupItems.pushCombineGifts(gains, L.DAILY_MailGet, reply.GainSeconds);
        if (reply.Failure is { } failure)
            ReplyTips.Failure(failure);
        if (reply.BagFull)
            QVGlobal.instance.dialogUI.InitSimple(L.ITEM_BoxGetBagFull);
        if (Shown is not { } window)
            return;
        switch (reply.Redraw)
        {
            case ActivityRedraw.Page:
                window.RefreshPage(reply.Act);
                break;
            case ActivityRedraw.RandBox or ActivityRedraw.StepBox:
                window.RefreshBoxButton(reply.Act, reply.Redraw == ActivityRedraw.StepBox);
                break;
            case ActivityRedraw.BottomBar:
                window.RefreshBottomBar(reply.Act);
                break;
            case ActivityRedraw.Close:
                window.CloseUI();
                break;
        }
    }

    private static AcUI? Shown => Instance is { } window && IsOpenedUI(window) ? window : null;

    private static void OnListsRead() => Shown?.Init();

    internal static void ShowMembers(ActivityData act, ActivityRankPlayer guild, ActivityRankPlayer[] members) =>
        Shown?.OnViewEmpireDetail(act, guild, members);
}
