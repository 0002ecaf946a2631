/*
 * Sends the purchase of one shop article and settles the reply. The constructor names the article
 * and raises the processing mask. The reply lowers the mask first on both paths, then either a
 * failure tip ends it or loot, callback and success tip follow in that order.
 */
namespace Vantor.Net;

/// <summary>Buys one unit of an article of the empire's shop into the bag.</summary>
public sealed class EvtUnionBuyItem : CommonWWWEvent
{
    private const int BagFull = -5;
    private const int Busy = -66;

    private readonly Action<bool, int, int> _callback;

    public EvtUnionBuyItem(QVObjectID article, Action<bool, int, int> callback)
        : base("union.buyItem")
    {
        _callback = callback;
        AddData("shop_code", (int)article);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code != 0)
        {
            ReplyTips.Failure(
                code switch
                {
                    Busy => L.CW_ReachCityError66,
                    BagFull => L.ITEM_BagFullHint,
                    _ => L.IET_BuyEmpireItemError,
                }
            );
            return;
        }
        // "contribute" wins if the reply holds both keys; with neither, the callback gets a
        // balance of 0.
        int balance =
            RecvData.Has("contribute") ? GetInteger("contribute")
            : RecvData.Has("medal") ? GetInteger("medal")
            : 0;
        VZItemDataManager.CollectLoots(this, "items", null);
        if (IsValidCallback(_callback))
            _callback(true, GetInteger("num"), balance);
        ReplyTips.Success(L.IET_BuyEmpireItemSuccess);
    }
}
