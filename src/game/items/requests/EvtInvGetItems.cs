/*
 * Asks for the bag of one uid and, after the base class has handled the reply, passes RecvData to
 * the item manager without checking its code.
 */
namespace Vantor.Items;

/// <summary>Loads a player's whole bag.</summary>
public class EvtInvGetItems : WWWMessage
{
    public EvtInvGetItems(string uid)
    {
        AddData(ApiKey, "item.getItems");
        SendData["uid"] = uid;
    }

    public override void OnResponse(object? reply)
    {
        base.OnResponse(reply);
        VZItemDataManager.Instance.OnGotItems(RecvData);
    }
}
