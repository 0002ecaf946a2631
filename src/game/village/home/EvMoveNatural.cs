namespace Quorvane;

/// <summary>
/// Reports a cleared obstacle whose reward is the server's to give; the callback gets the code and what it brought.
/// </summary>
public sealed class EvMoveNatural : CommonWWWEvent
{
    private readonly Action<int, Gains?> _answered;
    private Gains? _gains;

    public EvMoveNatural(int buildID, Action<int, Gains?> answered)
        : base("event.natureremoved")
    {
        _answered = answered;
        AddData("id", buildID);
    }

    public override void response(int code) => _answered(code, code == 0 ? Collect() : null);

    /// <summary>The one reward that the reply names: an amount with its new total under "end", or items.</summary>
    private Gains? Collect()
    {
        MePlayerData player = VZPlayerManager.Me;
        if (RecvData.Has("gem"))
            player.InitGem(GemTotal(Counted(QVObjectID.GID_DIAMOND, "gem")));
        else if (RecvData.Has("event_score"))
            EmpireTaskExtraData.EventScore = CrystalTotal(Counted(QVObjectID.GID_RED, "event_score"));
        else if (RecvData.Has("oil"))
            player.InitFood(Counted(QVObjectID.GID_FOOD, "oil"), ChangeReason.ServerLoot);
        else if (RecvData.Has("gold"))
            player.InitGold(Counted(QVObjectID.GID_GOLD, "gold"), ChangeReason.ServerLoot);
        else
            return VZItemDataManager.GainLoots(this, "items");
        return _gains;
    }

    /// <summary>Keeps the amount gained, and returns the new total.</summary>
    private int Counted(QVObjectID gift, string key)
    {
        _gains = Gains.Of(gift, GetInteger(key));
        return GetInteger("end");
    }
}
