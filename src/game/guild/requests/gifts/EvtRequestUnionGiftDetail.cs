/*
 * Asks by gift id for the list of recipients and gives it to the callback, keeping it on the gift
 * too when the caller passed one.
 */
namespace Vantor.Guild;

/// <summary>Who has drawn a guild gift, or received one of the leader's packages.</summary>
public sealed class EvtRequestUnionGiftDetail : CommonWWWEvent
{
    private readonly Action<bool, List<EmpireGiftDetailData>?> _callback;
    private readonly EmpireGiftData? _giftData;

    public EvtRequestUnionGiftDetail(
        int id,
        Action<bool, List<EmpireGiftDetailData>?> callback,
        EmpireGiftData? gift = null
    )
        : base("union.requestGiftDetail")
    {
        (_callback, _giftData) = (callback, gift);
        AddData("id", id);
    }

    public override void response(int code)
    {
        // A gift's own list is emptied and reused; without one, a new list is made, which the gift
        // then takes over.
        var list = _giftData?.benList ?? [];
        list.Clear();
        if (_giftData != null)
            _giftData.benList = list;
        if (code == 0)
            list.AddRange((GetArrayList("benlist") ?? []).OfType<JsonList>().Select(EmpireGiftDetailData.Read));
        _callback(code == 0, code == 0 ? list : null);
    }
}
