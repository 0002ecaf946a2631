namespace Vantor.Guild;

/// <summary>
/// Donates gold, food or diamonds to the empire for contribution, and reads the answer into the player's resources and
/// the empire's donations.
/// </summary>
public sealed class EvtUnionDonate : CommonWWWEvent
{
    /// <summary>Hears the donation's results once they are in the player's state, or null for a refusal.</summary>
    public Action<CallbackParameters?>? Answered;

    /// <summary>Queues the sync first: the server takes gold and food from the totals that it sends.</summary>
    public EvtUnionDonate(QVPurchaseType type, int value)
        : base("union.contribute", send: 0)
    {
        QVGameManager.instance.BindAllSendData(false);
        AddData(
            "type",
            type switch
            {
                QVPurchaseType.Gold => 1,
                QVPurchaseType.Food => 2,
                QVPurchaseType.Gem => 3,
                _ => 0,
            }
        );
        AddData("value", value);
        WorseAgent.PushMessage(this);
    }

    public sealed record CallbackParameters(
        QVPurchaseType resType,
        int resourceNum,
        int empireDonate,
        int myDonate,
        long lastDonateTime
    );

    public override void response(int code)
    {
        var result = Read(code);
        if (result is not null)
            Take(result);
        Answered?.Invoke(result);
    }

    private CallbackParameters? Read(int code)
    {
        // A reply that names none of the three resources says nothing of what was taken.
        (QVPurchaseType, string)? given =
            RecvData.Has("gold") ? (QVPurchaseType.Gold, "gold")
            : RecvData.Has("oil") ? (QVPurchaseType.Food, "oil")
            : RecvData.Has("gem") ? (QVPurchaseType.Gem, "gem")
            : null;
        if (code != 0 || given is not var (type, key))
            return null;
        return new CallbackParameters(
            type,
            type == QVPurchaseType.Gem ? GemTotal(GetInteger(key)) : GetInteger(key),
            GetInteger("contributes"),
            GetInteger("contribute"),
            GetLongInteger("donatetime")
        );
    }

    private static void Take(CallbackParameters p)
    {
        var me = VZPlayerManager.Me;
        var empire = me.MyEmpire;
        switch (p.resType)
        {
            case QVPurchaseType.Food:
                me.InitFood(p.resourceNum, 20);
                break;
            case QVPurchaseType.Gold:
                me.InitGold(p.resourceNum, 20);
                break;
            default:
                int rise = p.empireDonate - empire.empireDonate;
                // The empire's diamonds grow only while they are known.
                if (rise > 0 && empire.vars.Gem >= 0)
                    empire.vars.Gem += rise;
                me.InitGem(p.resourceNum);
                break;
        }
        (empire.myDonate, empire.empireDonate, empire.last_donate_time) = (
            p.myDonate,
            p.empireDonate,
            p.lastDonateTime
        );
    }
}
