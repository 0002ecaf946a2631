/*
 * Lets the player pick cards that shorten a building's work and sends the pick to the server. Init
 * binds the building, opens the window, sets up the slots and autofills them. Picks change through
 * BuildSpeedButton.Choose, which calls UpdateSpeedUpTime, so mCurSaveTime follows the slots.
 * Update redraws from that total and the server clock, and OnOkClick goes through the waste check
 * to UseCards.
 */
namespace Vantor.Village;

/// <summary>The window in which cards shorten a building's work.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class BuildSpeedUpUI : WyxUIBase
{
    private static BuildSpeedUpUI? _instance;

    public BuildSpeedButton[] btnSpeedUps = null!;

    private UILabelEx mBuildTime = null!;
    private UILabelEx mSaveTime = null!;
    private SliderBarPlus timeBar = null!;
    private Image _picture = null!;
    private UIButtonEx btnUseItem = null!;
    private UIButtonEx btnAutoSelect = null!;
    private UIButtonEx btnClear = null!;
    private QVBuilding? mBuild;
    /// <summary>
    /// The numbers drawn last, so that Update touches the controls only after a change. Init sets
    /// null to force a redraw for a newly bound building.
    /// </summary>
    private (int Left, int Saved)? _shown;

    /// <summary>The seconds that the chosen cards take off.</summary>
    public int mCurSaveTime { get; private set; }

    public static BuildSpeedUpUI? instance => WyxUIUtility.GetWindow(ref _instance);

    /// <summary>The window if it was made, without making it.</summary>
    public static BuildSpeedUpUI? Existing => _instance.OrNull();

    private bool IsWorking => mBuild.Alive() && mBuild.IsUpgrading;
    /// <summary>
    /// Stays at zero once the end time has passed. It needs a bound building, so Init must have
    /// run.
    /// </summary>
    private int TimeLeft => (int)Math.Max(0, mBuild!.BuildingData.updateEndTime - QVGlobal.ServerTimeStamp);

    public void Init(QVBuilding build)
    {
        (mBuild, _shown) = (build, null);
        Open(closeOther: true);
        _picture.SpriteName = ThemeAtlas.IconOf(build.objectID, build is QVNatural ? build.level : build.level + 1);
        foreach (BuildSpeedButton button in btnSpeedUps)
            button.Init(this);
        // Setting up the slots zeroes their picks without telling the total; the clear that starts
        // the autofill brings it back in step.
        OnAutoFillClick();
    }

    /// <summary>Whether another card may be added. The last one may overshoot.</summary>
    public bool CheckSpeedUpTime() => mCurSaveTime <= TimeLeft;

    public void UpdateSpeedUpTime() => mCurSaveTime = btnSpeedUps.Sum(kind => kind.mSelectNum * kind.mSpeedUpTime);

    /// <summary>Keeps taking the card that comes closest to what remains.</summary>
    public void OnAutoFillClick()
    {
        OnClearClick();
        int left = TimeLeft;
        // Choose raises the total on each pass, so the loop ends when the time is covered or the
        // cards run out. With 100 s left, one 60 s card and three 30 s cards, it takes 60, then
        // 30, then 30 again, and stops at 120.
        while (
            mCurSaveTime < left
            && btnSpeedUps
                .Where(kind => kind.mSelectNum < kind.mLeftNum)
                .MinBy(kind => Math.Abs(left - mCurSaveTime - kind.mSpeedUpTime))
                is { } closest
        )
            closest.Choose(closest.mSelectNum + 1);
    }

    public void OnClearClick()
    {
        foreach (BuildSpeedButton button in btnSpeedUps)
            button.Choose(0);
    }

    public void OnOkClick()
    {
        if (mCurSaveTime == 0)
            PopupTips.Push(L.MSG_SpeedUpTips);
        else
            SpeedUpWaste.Confirm(mCurSaveTime, TimeLeft, UseCards);
    }

    protected override void Update()
    {
        if (!IsWorking)
        {
            // The work has ended by itself.
            Close(true);
            return;
        }
        (int left, int saved) = (TimeLeft, mCurSaveTime);
        if (_shown == (left, saved))
            return;
        _shown = (left, saved);
        mBuildTime.Text = QVUtility.ConvertToStringShort3(left - saved);
        mSaveTime.Text = QVUtility.ConvertToStringShort3(saved);
        // At least 1, so that a zero upgrade time cannot cause a division by zero. With 100 s in
        // all, 40 left and 25 saved, the bar gets 0.6 for now and 0.85 for after the cards.
        float whole = Math.Max(1, mBuild!.upgradeTime);
        timeBar.Init(Math.Clamp(1 - left / whole, 0, 1), Math.Clamp(1 - (left - saved) / whole, 0, 1));
        btnUseItem.SetState(saved > 0, true);
        btnClear.SetState(saved > 0, true);
        btnAutoSelect.SetState(saved < left, true);
    }

    private void UseCards(bool confirmed)
    {
        // The player may decline, or the work may end while the question is open; either way
        // nothing is sent.
        if (!confirmed || !IsWorking)
            return;
        // The server has to know of the work before it can shorten it.
        QVGameManager.instance.UseGemCheck();
        // Codes and counts are both read from this one array, so they match by index in the
        // request.
        BuildSpeedButton[] chosen = [.. btnSpeedUps.Where(kind => kind.mSelectNum > 0)];
        var request = new EvtInvUseItems { Answered = ProcessingMask.Until<ItemUseReply>(ItemUseReplies.Show) };
        request.setTargetAndGuid(
            EvtInvUseItem.ToWhat.Building,
            mBuild!.uID,
            [.. chosen.Select(kind => kind.mItemCode)],
            [.. chosen.Select(kind => kind.mSelectNum)]
        );
        WorseAgent.PushMessage(request);
        CloseUI();
    }

    private static void Forget() => _instance = null;
}
