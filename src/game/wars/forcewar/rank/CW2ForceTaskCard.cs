/*
 * Presents one task of the force war and sends the claim for its reward. Init fills what stays
 * fixed for the task, then Refresh draws the parts that depend on the war's phase, first by force
 * and afterwards from Update. Phase, end time and season flag come from the shared CityWar2Data,
 * and the task object is an entry of that model's list, changed in place. A granted claim marks
 * the task, and the next Update notices the mark and redraws the button. Until Init has run there
 * is no task, and Refresh returns at once.
 */
namespace Vantor.Wars;

/// <summary>
/// One task city: its holder, its medals and reward, and the claim, open between battles to the force that held it.
/// It follows the war's phase every frame, and writes its labels only when the shown second or state changes.
/// </summary>
public sealed class CW2ForceTaskCard : Component
{
    public const float Width = 160;
    public const float Height = 272;

    private UILabelEx _cityName = null!;
    private UILabelEx _time = null!;
    private UILabelEx _medals = null!;
    private UILabelEx _reward = null!;
    private UILabelEx _notReady = null!;
    private ThemeButton _claim = null!;
    private Image _success = null!;
    private Image _failure = null!;
    private Image _force = null!;
    private Image _attack = null!;
    private Image _defence = null!;
    /// <summary>
    /// The state behind the last write. Whatever Refresh bases its output on has to be part of this
    /// tuple, or a change of it would go unnoticed and the card would keep its old text.
    /// </summary>
    private (CityWar2Data.Status Status, long Second, ForceTaskData.TaskStatus Claimed, bool Held, bool Ended) _shown;

    public ForceTaskData? mData { get; private set; }

    public string TimeText => _time.Text;
    public string ClaimText => _claim.Caption.Text;
    public bool CanClaim => _claim.Object.ActiveSelf && _claim.Interactable;
    public bool ClaimShown => _claim.Object.ActiveSelf;
    public bool Succeeded => _success.Object.ActiveSelf;
    public bool Failed => _failure.Object.ActiveSelf;
    public string RewardText => _reward.Text;

    /// <summary>How often the labels were written, for the test that keeps it from doing so every frame.</summary>
    public int Writes { get; private set; }

    public void Init(ForceTaskData data)
    {
        mData = data;
        _cityName.Text = CW2TaskMain.CityName(data.cityID);
        _force.SpriteName = QVUtility.GetForceIcon(data.curForce);
        _medals.Text = $"{data.curMedal}";
        // Integer division rounds the half down: 7 medals show a reward of 3.
        _reward.Text = $"{data.curMedal / 2}";
        // The holder's icon and the attack or defence mark are set here and not in Refresh, so
        // showing a new holder takes another Init.
        bool ours = data.curForce == CityWar2Data.MyForce;
        _attack.Object.SetActive(!ours);
        _defence.Object.SetActive(ours);
        // The default, (Disabled, 0, Not, false, false), can also be a real state, so clearing the
        // field does not ensure a first draw; the forced Refresh below does.
        _shown = default;
        Writes = 0;
        Refresh(force: true);
    }

    protected override void Update() => Refresh(force: false);

    private void Refresh(bool force)
    {
        if (mData is not { } task)
            return;
        CityWar2Data war = CityWar2Data.Instance;
        // Whole seconds to the end of the phase, negative once it has passed. Because the unit is
        // seconds, a countdown of 90 leads to about 90 writes, not one for each frame.
        long left = war.mBattleEndTime - CityWar2Data.Now;
        (CityWar2Data.Status Status, long Second, ForceTaskData.TaskStatus Claimed, bool Held, bool Ended) state = (
            war.mWarStatus,
            left,
            task.curStatus,
            task.curForce == CityWar2Data.MyForce,
            war.mBattleEnded
        );
        if (!force && state == _shown)
            return;
        _shown = state;
        Writes++;
        // At 0 the time is still formatted; from -1 on the waiting text stands until the model
        // holds a later end time.
        string Countdown(string key) =>
            left < 0 ? L.MSG_WAITING : string.Format(L.GetString(key) ?? "", QVUtility.ConvertToString((int)left));
        switch (war.mWarStatus)
        {
            // These two phases set the time and hide the not-ready note; the claim button and its
            // marks stay as they were.
            case CityWar2Data.Status.Disabled or CityWar2Data.Status.Require:
                _time.Text = war.mWarStatus == CityWar2Data.Status.Disabled ? L.IET_REQ_CLOSED : L.MSG_WAITING;
                _notReady.Object.SetActive(false);
                break;
            case CityWar2Data.Status.War:
                _time.Text = Countdown(nameof(L.CW_EndBattle2));
                // The tick and the cross are objects apart from the button, so hiding the button
                // would not remove one left from the last pause; this call clears them first.
                SetClaim(on: false, success: false, failure: false, L.CW_TaskGet);
                _claim.Object.SetActive(false);
                _notReady.Object.SetActive(true);
                break;
            case CityWar2Data.Status.Ready:
                _time.Text = Countdown(nameof(L.CW_NextBattle2));
                // The battle phase hid the button; between battles it stands again, even in a window left open.
                _claim.Object.SetActive(true);
                _notReady.Object.SetActive(false);
                // The order matters: a claimed task reads as claimed whoever holds the city, and
                // before a battle has ended neither mark appears. After that, an unclaimed task
                // gives our force the live button and the tick, and another force the dead button
                // and the cross.
                if (task.curStatus == ForceTaskData.TaskStatus.Get)
                    SetClaim(on: false, success: false, failure: false, L.TK_AleadyGetReward);
                else if (!state.Ended)
                    SetClaim(on: false, success: false, failure: false, L.CW_TaskGet);
                else if (state.Held)
                    SetClaim(on: true, success: true, failure: false, L.CW_TaskGet);
                else
                    SetClaim(on: false, success: false, failure: true, L.CW_TaskGet);
                break;
        }
    }

    /// <summary>
    /// Callers pass at most one of success and failure as true, since both icons lie on the same
    /// spot.
    /// </summary>
    private void SetClaim(bool on, bool success, bool failure, string caption)
    {
        (_claim.Interactable, _claim.Greyed) = (on, !on);
        _success.Object.SetActive(success);
        _failure.Object.SetActive(failure);
        _claim.Caption.Text = caption;
    }

    public void OnClickGet()
    {
        if (mData is { } task)
            _ = new EvtRewardTask(task.cityID, ProcessingMask.Until<CW2Reply>(AfterReward));
    }

    /// <summary>
    /// Nothing is redrawn here. The new status differs from the one in _shown, so the next Update
    /// writes the claimed caption and disables the button; a refusal leaves the claim open for
    /// another try.
    /// </summary>
    public void AfterReward(CW2Reply reply)
    {
        CW2Replies.Show(reply);
        if (reply.Ok && mData is { } task)
            task.curStatus = ForceTaskData.TaskStatus.Get;
    }

    [Template("UI/Prefab/CW2ForceTaskCard")]
    private static void Layout(SceneObject root)
    {
        var card = root.Add<CW2ForceTaskCard>();
        Box whole = (0, 0, Width, Height);
        root.AddImage("Background", "card", whole);
        Box inner = whole.Inset(10, 10);
        card._cityName = root.AddText("City", "", inner.Top(34), Theme.Heading);
        Box holder = (0, 70, 64, 64);
        card._force = root.AddIcon("Force", null, holder);
        // Attack and defence share one place, as do success and failure, and the claim button and
        // the not-ready text. Init and Refresh switch them so that one of a pair gives way to the
        // other.
        card._attack = root.AddIcon("Attack", "swords", (28, 48, 30, 30));
        card._defence = root.AddIcon("Defence", "shield", (28, 48, 30, 30));
        card._success = root.AddIcon("Success", "tick", (inner.MaxX - 14, inner.MaxY - 48, 28, 28));
        card._failure = root.AddIcon("Failure", "cross", (inner.MaxX - 14, inner.MaxY - 48, 28, 28));
        Box medals = (0, 14, inner.Width, 28);
        root.AddText("MedalsLabel", nameof(L.CW_TaskMedal), medals.Left(70), Theme.Small, Pivot.Left);
        root.AddIcon("MedalIcon", "medal-gold", medals.Move(14, 0).Place(24, 24));
        card._medals = root.AddText("Medals", "", medals.Right(50), Theme.Body, Pivot.Right);
        Box reward = (0, -18, inner.Width, 28);
        root.AddText("RewardLabel", nameof(L.CW_TaskReward), reward.Left(70), Theme.Small, Pivot.Left);
        root.AddIcon("RewardIcon", "ruby", reward.Move(14, 0).Place(24, 24));
        card._reward = root.AddText("Reward", "", reward.Right(50), Theme.Body, Pivot.Right);
        card._time = root.AddText("Time", "", (0, -54, inner.Width, 26), Theme.Small);
        card._claim = root.AddButton("Claim", "", (0, -100, 140, 52), card.OnClickGet);
        card._notReady = root.AddText("NotReady", nameof(L.CW_TaskNotStart), (0, -100, 140, 40), Theme.Body);
    }
}
