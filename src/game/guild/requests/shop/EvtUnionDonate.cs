namespace Vantor.Guild;

/// <summary>Donates gold, food or diamonds to the empire for contribution.</summary>
public sealed class EvtUnionDonate : CommonWWWEvent
{
    private readonly Action<CallbackParameters?> _callback;

    /// <summary><paramref name="callback"/> has the donation's results, or null for a refusal.</summary>
    public EvtUnionDonate(QVPurchaseType type, int value, Action<CallbackParameters?> callback)
        : base("union.contribute")
    {
        _callback = callback;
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
        // A reply that names none of the three resources says nothing of what was taken.
        (QVPurchaseType, string)? given =
            RecvData.Has("gold") ? (QVPurchaseType.Gold, "gold")
            : RecvData.Has("oil") ? (QVPurchaseType.Food, "oil")
            : RecvData.Has("gem") ? (QVPurchaseType.Gem, "gem")
            : null;
        if (code != 0 || given is not var (type, key))
        {
            _callback(null);
            return;
        }
        var result = new CallbackParameters(
            type,
            type == QVPurchaseType.Gem ? GemTotal(GetInteger(key)) : GetInteger(key),
            GetInteger("contributes"),
            GetInteger("contribute"),
            GetLongInteger("donatetime")
        );
        _callback(result);
    }
}
