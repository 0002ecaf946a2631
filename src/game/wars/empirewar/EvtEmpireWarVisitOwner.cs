namespace Vantor.Wars;

/// <summary>Scouts a castle: its owner's village with the garrison in it.</summary>
public sealed class EvtEmpireWarVisitOwner : CommonWWWEvent
{
    /// <summary>The player looks at his own side, where the garrison is his guild's to see.</summary>
    private readonly bool _setReinforce;

    public EvtEmpireWarVisitOwner(int playerId)
        : base("union.warScout")
    {
        _setReinforce = EWCityManager.isEnemySide == 0;
        AddData("id", playerId);
    }

    public override void response(int code)
    {
        base.response(code);
        QVGameManager game = QVGameManager.instance;
        if (code == 0 && Load())
        {
            VZGameManager.instance.OnChangeModeComplete(game.toMode);
            game.isLock = false;
        }
        else if (code == 0)
        {
            game.isLock = false;
            VZGameManager.instance.FriendToBuild();
            PopupTips.PushRed(L.IET_VisitFailed);
        }
        CloudFadeUI.instance.FadeOut();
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
