/*
 * Sends a castle's troop request and keeps its button up to date. StateOf derives one state from
 * the castle's room, the waiting time and the socket, and both Ask and Refresh work from it, so
 * the tip and the button follow the same rules. Ask can also be called without a button.
 */
namespace Vantor.Village;

/// <summary>Asks the guild for troops, or shows why the castle cannot ask now.</summary>
public sealed class BORequestArmy : BuildingOperate
{
    public enum State
    {
        Request,
        Full,
        InInterval,
        NoConnection,
    }

    public override string type => nameof(Type.OPERATE_RequestArmy);

    public State mState => StateOf(mBuilding as EmpireCastle);

    private int SecondsToWait => WaitOf(mBuilding as EmpireCastle);

    /// <summary>
    /// The order decides which reason is given: a full castle is reported before a wait, and a wait
    /// before a lost connection. A null castle counts as full.
    /// </summary>
    private static State StateOf(EmpireCastle? castle) =>
        castle is not { fullHoused: false } ? State.Full
        : WaitOf(castle) > 0 ? State.InInterval
        : VZSocketMessageCenter.Status == VZSocketMessageCenter.SK_STATUS.normal ? State.Request
        : State.NoConnection;

    /// <summary>
    /// An interval of 1200 after a request at 5000 leaves 300 at time 5900. Once the interval is
    /// over the result is zero or negative, which StateOf takes as no wait.
    /// </summary>
    private static int WaitOf(EmpireCastle? castle) =>
        castle is null ? 0 : (int)(castle.requestInterval + castle.lastRequestTime - QVGlobal.ServerTimeStamp);

    /// <summary>Binds a copy of the button that stands outside the strip.</summary>
    public void InitView(EmpireCastle? castle) => mBuilding = castle;

    public override void OnClick() => Ask(mBuilding as EmpireCastle);

    /// <summary>Asks for troops for <paramref name="castle"/>, or says why not; the castle's bubble asks this way too.</summary>
    public static void Ask(EmpireCastle? castle)
    {
        if (!VZPlayerManager.Me.UnionInfo.HasGuild)
        {
            EmpireAndRankUI.instance?.Init(EmpireAndRankUI.TabGroup.NoEmpire);
            return;
        }
        // Read once, before OnRequested, so the tip tells of the state that was acted on.
        State state = StateOf(castle);
        if (state == State.Request && castle is not null)
        {
            QVGlobal.instance.RequestArmy(castle.curHoursed, castle.housingSpace);
            castle.OnRequested();
        }
        PopupTips.Push(
            state switch
            {
                State.Request => L.SCM_TROOPREQUEST,
                State.Full => L.SCM_CASTLEFULL,
                State.InInterval => L.SCM_WAITFORDONATE,
                _ => L.CT_NoSocket,
            }
        );
    }

    protected override void Refresh(QVBuilding building)
    {
        State state = mState;
        bool waiting = state == State.InInterval;
        // One number stands for all that is shown: the seconds while waiting, which are above
        // zero, or else 0, -1 or -3 for the other states, so the two never collide.
        if (!Changed(waiting ? SecondsToWait : -(int)state))
            return;
        Face.Greyed = state != State.Request;
        ShowNote(waiting ? QVUtility.ConvertToString(SecondsToWait) : null);
        Face.Caption.SetText(
            waiting ? nameof(L.PM_NEXTREQUEST)
            : state == State.Full ? nameof(L.PM_CASTLEFULL)
            : nameof(L.PM_REQUESTARMY)
        );
    }
}
