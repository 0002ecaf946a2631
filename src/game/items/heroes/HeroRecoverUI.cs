/*
 * Init opens the window for one hero, has each card read its stock and fills in a first choice.
 * Cards and buttons change the counts, and mCurSaveTime holds their sum in seconds, which Update
 * turns into times, bar and price. Use goes through a confirmation to OnSpeedHandle, which sends
 * the items to the server; the diamond button hands the hero to the player manager instead. Code
 * that changes a count must refresh mCurSaveTime, as Update doesn't sum the cards itself.
 */
namespace Vantor.Items;

/// <summary>
/// Shortens a hurt hero's recovery with draughts, each worth a number of seconds, chosen by hand or automatically, or
/// heals at once for diamonds. The window is made once and kept.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class HeroRecoverUI : WyxUIBase
{
    static HeroRecoverUI? _instance;

    public List<HeroRecoverButton> btnSpeedUps = [];
    public QVObjectID mHeroID;
    public HeroState? mState;
    public int mCurSaveTime;

    public static HeroRecoverUI? instance => WyxUIUtility.GetWindow(ref _instance);

    private static new void Clear() => _instance = null;

    public void Init(QVObjectID id, HeroState state)
    {
        Open(closeOther: false);
        // The cards must read their stock before OnAutoFillClick below, which picks only from what
        // they hold. The state must be set by then too, since Remaining is zero without it.
        foreach (var button in btnSpeedUps)
            button.Init(this);
        mGridRoot.Reposition(force: true);
        (mState, mHeroID) = (state, id);
        timeBar.Init(state.ratio, 0);
        mCurSaveTime = 0;
        OnAutoFillClick();
        heroIcon.SpriteName = QVUtility.GetHeroIconName(id, large: true);
    }

    int Remaining => mState?.recoverTime ?? 0;

    public bool CheckSpeedUpTime() => SelectedSeconds() <= Remaining;

    int SelectedSeconds() => btnSpeedUps.Sum(button => button.mSelectNum * button.mSpeedUpTime);

    public void UpdateSpeedUpTime() => mCurSaveTime = SelectedSeconds();

    /// <summary>Picks the draught whose time is nearest to what is left, the earlier button on a tie.</summary>
    public int findSuitCard(int left)
    {
        // The result is the time left after the pick, negative when the draught overshoots.
        // Getting the argument back unchanged tells the caller that no card had stock to spare.
        HeroRecoverButton? best = null;
        foreach (var button in btnSpeedUps.Where(button => button.mLeftNum - button.mSelectNum > 0))
            if (best == null || Math.Abs(left - button.mSpeedUpTime) < Math.Abs(left - best.mSpeedUpTime))
                best = button;
        if (best == null)
            return left;
        best.mSelectNum++;
        return left - best.mSpeedUpTime;
    }

    public void OnAutoFillClick()
    {
        int left = Remaining;
        mCurSaveTime = 0;
        // Old choices go first, because findSuitCard counts them against the stock.
        foreach (var button in btnSpeedUps)
            button.mSelectNum = 0;
        // Picks until stock runs out or the time falls below zero, keeping the draught that
        // overshot. With 100 seconds left, two draughts of 60 and one of 30, it takes 60 (40
        // left), 30 (10 left), then 60 (-50), so 150 seconds are chosen.
        while (true)
        {
            int next = findSuitCard(left);
            if (next == left || next < 0)
                break;
            left = next;
        }
        foreach (var button in btnSpeedUps)
            button.UpdateNumber();
        UpdateSpeedUpTime();
    }

    public void OnClearClick()
    {
        foreach (var button in btnSpeedUps)
        {
            button.mSelectNum = 0;
            button.UpdateNumber();
        }
        mCurSaveTime = 0;
    }

    public void OnOkClick()
    {
        if (mCurSaveTime == 0)
        {
            PopupTips.Push(L.MSG_SpeedUpTips);
            return;
        }
        Village.SpeedUpWaste.Confirm(mCurSaveTime, Remaining, OnSpeedHandle);
    }

    public void OnSpeedHandle(bool ok)
    {
        // A refusal leaves the window open with its choice intact.
        if (!ok)
            return;
        // The server must hold the hero's health as it stands before the draughts shorten it.
        var sync = new EvtCmdCall();
        if (sync.setData(isQuit: false))
            WorseAgent.PushMessage(sync);
        // One filtered list feeds both arrays below, so each code and its count share an index.
        var chosen = btnSpeedUps.Where(button => button.mSelectNum > 0).ToList();
        var use = new EvtInvUseItems { Answered = ProcessingMask.Until<ItemUseReply>(ItemUseReplies.Show) };
        use.setTargetAndGuid(
            EvtInvUseItem.ToWhat.HeroRecover,
            (int)mHeroID,
            [.. chosen.Select(button => button.mItemCode)],
            [.. chosen.Select(button => button.mSelectNum)]
        );
        WorseAgent.PushMessage(use);
        Close(false);
    }

    public void OnClickUseDiamond()
    {
        Close(false);
        if (mState != null)
            VZPlayerManager.instance.OfferDiamondHealing(mState, mHeroID);
    }

    public void OnClickClose() => Close(false);

    protected override void Update()
    {
        // The window outlives its closing, and has no state before the first Init.
        if (!IsOpenedUI(this) || mState == null)
            return;
        int r = Remaining;
        int s = mCurSaveTime;
        mBuildTime.Text = QVUtility.ConvertToStringShort3(r - s);
        mSaveTime.Text = QVUtility.ConvertToStringShort3(s);
        // Once the draughts cover the time it reads "Speeded Up" on its own, in its caption's place.
        bool covered = s > r;
        _leftCaption.Object.SetActive(!covered);
        Vector3 at = mBuildTime.Object.LocalPosition;
        mBuildTime.Object.LocalPosition = at with { X = covered ? _leftCaption.Object.LocalPosition.X : _timeX };
        // The price is for the whole remaining time; chosen draughts don't lower it.
        txtDiamondNum.Set(Resource.RESOURCE_Diamond, QVUtility.ConvertTrainTimeToGem(r));
        // The second value previews the health after the draughts. At a ratio of 0.4 with 50 of
        // 100 seconds chosen it is 0.4 + 0.6 * 50 / 100 = 0.7. The test of r comes before the
        // division, which zero would break.
        timeBar.Init(
            mState.ratio,
            s == 0 ? 0
                : r <= 0 || s >= r ? 1
                : mState.ratio + (1 - mState.ratio) * s / r
        );
        btnUseItem.Greyed = s == 0;
        btnAutoSelect.Greyed = s >= r;
        btnClear.Greyed = s <= 0;
    }

    private static void Forget() => _instance = null;
}
