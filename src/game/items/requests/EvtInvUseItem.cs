namespace Vantor.Items;

// TODO(items): fill the request and read its reply.
/// <summary>Uses an item of the bag.</summary>
public class EvtInvUseItem : WWWMessage
{
    public ICustomData? mCustomData;

    /// <summary>Acts once the item has been used.</summary>
    public interface ICustomData
    {
        void OnItemUsed(JsonObject reply);
    }

    public enum ToWhat
    {
        FreeChat = 7,
        WarRecover = 11,
    }

    public void setTargetAndGuid(ToWhat target, string item_guid) { }
}
