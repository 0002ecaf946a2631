namespace Vantor.Wars;

/// <summary>Scouts a castle: its owner's village with the garrison in it. The answer gets the code and whether it stands.</summary>
public sealed class EvtEmpireWarVisitOwner : CommonWWWEvent
{
    /// <summary>The player looks at his own side, where the garrison is his guild's to see.</summary>
    private readonly bool _setReinforce;
    private readonly Action<int, bool> _answered;

    public EvtEmpireWarVisitOwner(int playerId, Action<int, bool> answered)
        : base("union.warScout")
    {
        _answered = answered;
        _setReinforce = EWCityManager.isEnemySide == 0;
        AddData("id", playerId);
    }

    public override void response(int code)
    {
        base.response(code);
        _answered(code, code == 0 && Load());
    }

    private bool Load()
    {
        try
        {
            VZDataManager.instance.LoadEmpireMap(RecvData, _setReinforce, preLoad: false);
            return true;
        }
        catch (Exception fault) when (EmpireMaps.IsUnreadable(fault))
        {
            Log.Warning($"The castle's village cannot be read: {fault.Message}");
            return false;
        }
    }
}
