/*
 * Sends the unlocking of one shop article and settles the reply. The mask raised in the
 * constructor comes down before the code is judged, so a refusal lowers it too.
 */
namespace Vantor.Net;

/// <summary>Unlocks one unit of an article with the empire's contribution.</summary>
public sealed class EvtUnionUnlockItem : CommonWWWEvent
{
    private readonly Action<bool, int, int> _callback;

    public EvtUnionUnlockItem(QVObjectID article, Action<bool, int, int> callback)
        : base("union.unlockItem")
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
            ReplyTips.Failure(L.IET_UnlockEmpireItemError);
            return;
        }
        // A refusal has already returned with its tip, so the callback only hears of success.
        if (IsValidCallback(_callback))
            _callback(true, GetInteger("num"), GetInteger("contributes"));
        ReplyTips.Success(L.IET_UnlockEmpireItemSuccess);
    }
}
