namespace Vantor.Wars;

/// <summary>Joins a force; "score" is the sum of the levels of the player's heroes.</summary>
public sealed class EvtCityWar2AddPower : CW2Request
{
    private readonly QVObjectID _force;
    private readonly Action<int>? _callback;

    public EvtCityWar2AddPower(QVObjectID force, int score, Action<int>? callback)
        : base("union.addPower", masked: true)
    {
        (_force, _callback) = (force, callback);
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

    protected override void Answer(int code)
    {
        switch (code)
        {
            case 0:
                VZPlayerManager.Me.FORCE_ID = _force;
                VZSocketMessageCenter.instance?.SendJoinForce();
                // The welcome gift comes by mail; the inbox and its badge should hold it at once.
                QVGameManager.instance.UpdateAllMails(isLevelUp: false);
                break;
            case -5:
                Tip(L.CW_AddPowerTip05);
                if (Data.GetForceData(_force) is { } full)
                    full.score = 1;
                break;
            case -4:
                Tip(L.CW_AddPowerTip04);
                break;
            case -3:
                Tip(L.CW_AddPowerTip03);
                break;
            case -2:
                Tip(L.CW_AddPowerTip02);
                break;
            case -1:
                Tip(L.CW_AddPowerTip01);
                break;
            case Busy:
                Tip(L.CW_ReachCityError66);
                break;
            default:
                Tip(L.CW_JoinPowerErrorAll);
                break;
        }
        _callback?.Invoke(code);
    }
}
