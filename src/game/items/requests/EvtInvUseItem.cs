namespace Vantor.Items;

// TODO(items): fill the request and read its reply.
/// <summary>Uses an item of the bag.</summary>
public class EvtInvUseItem : WWWMessage
{
    public enum ToWhat
    {
        WarRecover = 11,
    }

    public void setTargetAndGuid(ToWhat target, string item_guid) { }
}
