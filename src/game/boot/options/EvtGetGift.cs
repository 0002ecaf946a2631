/*
 * Sends a gift code and turns the reply into a PopupItemsData. setData must come before decode,
 * because it stores the callback that decode calls with the reply's code and the gifts.
 */
namespace Vantor.Boot;

/// <summary>Redeems a gift code. The gift arrives by mail.</summary>
public class EvtGetGift : WWWMessage
{
    private Action<int, PopupItemsData>? _answered;

    /// <param name="answered">Given the reply's code and what the mail brings.</param>
    public void setData(string code, Action<int, PopupItemsData> answered)
    {
        AddData(ApiKey, "invite.getGift");
        AddData("gift_code", code);
        _answered = answered;
    }

    public override void decode() => _answered?.Invoke(getData(), Gifts());

    public int getData() => GetInteger("code");

    private PopupItemsData Gifts()
    {
        var gifts = new PopupItemsData();
        // GiftId and GiftCount are parallel lists, so both must grow together; entries under
        // "items" become whole items with their own stack.
        foreach (var gift in RecvData.GetObjects("attach"))
        {
            gifts.GiftId.Add((QVObjectID)gift.GetInt("id"));
            gifts.GiftCount.Add(gift.GetInt("num"));
        }
        foreach (var entry in RecvData.GetObjects("items"))
        {
            var item = VZItemDataManager.Instance.newDefaultItem(entry.GetString("code"), 0, 0);
            item.stack = entry.GetInt("num");
            gifts.Items.Add(item);
        }
        return gifts;
    }
}
