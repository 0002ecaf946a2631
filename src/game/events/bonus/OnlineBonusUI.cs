/*
 * Shows the reward of the online stage that is due and claims it. Init ties the window to an
 * OnlineBonusClick, whose label and readiness Refresh copies in each Update. After a claim's
 * reply, OnClaimed runs Init again for the stage then due and restarts that button.
 */
namespace Vantor.Events;

/// <summary>The diamonds of the online stage that is due, and the button that claims them once its time is up.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class OnlineBonusUI : WyxUIBase
{
    private const float PopupSeconds = 2;

    private static OnlineBonusUI? _instance;

    public UILabelEx lblDimondNum = null!;
    public UILabelEx lblLeftTime = null!;
    public ThemeButton sprButton = null!;
    public OnlineBonusClick? owner;

    public static OnlineBonusUI? instance => WyxUIUtility.GetWindow(ref _instance, "OnlineBonus");

    public void Init(OnlineBonusClick from)
    {
        owner = from;
        if (VZPlayerManager.Me.GetOnlineRewardConfig() is not { } config)
        {
            // With no stage left there is nothing to show, so a claim of the last one closes the
            // window here.
            CloseUI();
            return;
        }
        Open(closeOther: true);
        lblDimondNum.Text = $"x{config.bounsGem}";
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (owner.OrNull() is not { } button)
            return;
        bool ready = button.IsReady;
        lblLeftTime.Text = ready ? "" : string.Format(L.MSG_LeftTime, button.lblLeftTime.Text);
        sprButton.Greyed = !ready;
    }

    public void OnClickClaim()
    {
        // A click while another request is being processed is dropped, so one stage is not claimed
        // twice.
        if (ProcessingMask.IsActive)
            return;
        var me = VZPlayerManager.Me;
        // The time is worked out again from the record, because the button's label is refreshed
        // only once a second. Before the time is up a click does nothing.
        if (me.GetOnlineRewardConfig() is null || me.OnlineData is null)
            PopupTips.Push(L.IET_ET_EM_CLAIM);
        else if (owner.OrNull() is { } button && button.nextBounsTime - me.OnlineData.GetOnlineTime() <= 0)
        {
            // The claim moves the record on, so the diamonds to show are read before it goes.
            int bonus = me.GetOnlineRewardConfig()!.bounsGem;
            _ = new EvtRewardOnline(ProcessingMask.Until<int, int>((code, _) => OnClaimed(code, bonus)));
        }
    }

    void OnClaimed(int code, int bonus)
    {
        if (code != 0)
            PopupTips.Push($"{L.IET_ET_EM_CLAIM} ({-code})");
        else
            QVGlobal.instance.popupItems.pushResource(QVObjectID.GID_DIAMOND, bonus, L.DAILY_MailGet, PopupSeconds);
        if (this.Alive() && owner.OrNull() is { } button)
        {
            // Runs after a failed claim too, so window and button both show the stage that the
            // player's record now gives.
            Init(button);
            button.Restart();
        }
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // The object is destroyed on closing, so the reference is dropped with it and the next use
        // of instance has to get a new window.
        _instance = null;
        Object.Destroy();
    }

    private static void Forget() => _instance = null;
}
