namespace Quorvane;

/// <summary>Reports a cleared obstacle whose reward is the server's to give.</summary>
public sealed class EvMoveNatural : CommonWWWEvent
{
    private const float PopupSeconds = 2;

    public EvMoveNatural(int buildID)
        : base("event.natureremoved")
    {
        AddData("id", buildID);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        MePlayerData player = VZPlayerManager.Me;
        if (code != 0)
            PopupTips.Push(L.WM_INVITE_GET_AWARD_ERROR);
        else if (RecvData.Has("gem"))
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
