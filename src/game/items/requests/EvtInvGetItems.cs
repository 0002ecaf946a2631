namespace Vantor.Items;

/// <summary>Loads a player's whole bag.</summary>
public class EvtInvGetItems : InventoryRequest
{
    public EvtInvGetItems(string uid)
        : base("item.getItems") => SendData["uid"] = uid;

    public override void OnReply()
    {
        base.OnReply();
        VZItemDataManager.Instance.OnGotItems(RecvData);
    }
}
