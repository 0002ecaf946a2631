namespace Vantor.Wars;

/// <summary>Joins a force; "score" is the sum of the levels of the player's heroes.</summary>
public sealed class EvtCityWar2AddPower : CW2Request
{
    private readonly QVObjectID _force;

    public EvtCityWar2AddPower(QVObjectID force, int score, Action<CW2Reply>? answered)
        : base("union.addPower", answered)
    {
        _force = force;
        AddData(
            "type",
            force switch
            {
                QVObjectID.FCID_ONE => 1,
                QVObjectID.FCID_TWO => 2,
                _ => 3,
            }
        );
        AddData("score", score);
    }

    /// <summary>The force is full: the choice must be drawn again.</summary>
    public const int Full = -5;

    protected override CW2Reply Answer(int code)
    {
        switch (code)
        {
            case 0:
                VZPlayerManager.Me.FORCE_ID = _force;
                VZSocketMessageCenter.instance?.SendJoinForce();
                // The welcome gift comes by mail; the inbox and its badge should hold it at once.
                QVGameManager.instance.UpdateAllMails(isLevelUp: false);
                return CW2Reply.Granted;
            case Full:
                if (Data.GetForceData(_force) is { } full)
                    full.score = 1;
                return Refused(L.CW_AddPowerTip05);
        }
        return Refused(
            code switch
            {
                -4 => L.CW_AddPowerTip04,
                -3 => L.CW_AddPowerTip03,
                -2 => L.CW_AddPowerTip02,
                -1 => L.CW_AddPowerTip01,
                Busy => L.CW_ReachCityError66,
                _ => L.CW_JoinPowerErrorAll,
            }
        );
    }
}
