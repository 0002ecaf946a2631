/*
 * Asks when shop items were last bought. The catalogue is initialised before "ret" is checked, so
 * also on a refusal, and the times are written after it; without a catalogue nothing is read.
 */
namespace Vantor.Net;

/// <summary>Loads when each shop item was last bought.</summary>
public sealed class EvtGetAllItems : WWWMessage
{
    public void setData() => AddData(ApiKey, "shop.getItems");

    public void getData()
    {
        if (VZPlayerManager.instance.items is not { } items)
            return;
        items.Init();
        if (!GetBoolean("ret"))
            return;
        foreach (var entry in RecvData.GetObjects("items"))
            items.GetItemData((QVObjectID)entry.GetInt("shop_code")).lastBuyTime = entry.GetInt("last_buy_time");
    }
}
