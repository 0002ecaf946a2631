namespace Quorvane;

/// <summary>Reports a cleared obstacle whose reward is the server's to give; the callback gets the code.</summary>
public sealed class EvMoveNatural : CommonWWWEvent
{
    private const float PopupSeconds = 2;
    private readonly Action<int> _answered;

    public EvMoveNatural(int buildID, Action<int> answered)
        : base("event.natureremoved")
    {
        _answered = answered;
        AddData("id", buildID);
    }

    public override void response(int code)
    {
        Collect(code);
        _answered(code);
    }

    private void Collect(int code)
    {
        MePlayerData player = VZPlayerManager.Me;
        if (code != 0)
            return;
        if (RecvData.Has("gem"))
            player.InitGem(GemTotal(Announce(QVObjectID.GID_DIAMOND, "gem")));
        else if (RecvData.Has("event_score"))
            EmpireTaskExtraData.EventScore = Announce(QVObjectID.GID_RED, "event_score");
        else if (RecvData.Has("oil"))
            player.InitFood(Announce(QVObjectID.GID_FOOD, "oil"), ChangeReason.ServerLoot);
        else if (RecvData.Has("gold"))
            player.InitGold(Announce(QVObjectID.GID_GOLD, "gold"), ChangeReason.ServerLoot);
        else if (RecvData.Has("items"))
            VZItemDataManager.CollectLoots(this, "items", L.DAILY_MailGet);
    }

    /// <summary>Shows the amount gained, and returns the new total.</summary>
    private int Announce(QVObjectID gift, string key)
    {
        QVGlobal.instance.popupItems.pushResource(gift, GetInteger(key), L.DAILY_MailGet, PopupSeconds);
        return GetInteger("end");
    }
}
