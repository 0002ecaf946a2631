/*
 * Sells a shield for diamonds: OnPurchase checks the balance and opens the prompt, and Confirm
 * stamps the purchase time on the player's record and starts the shield.
 */
using CustomAttributes;

namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>A shield. The purchase travels with the village sync, whose reply lifts the busy mask.</summary>
    [PayByServerInterface]
    public sealed class ItemShield(ShopItemPredefinedData.Shield row) : ItemBase, GemPromptBox.IConfirmUseDiamond
    {
        public override QVObjectID Id => row.m_Id;
        public override string Icon => row.m_Icon;
        public int payDiamondCount => row.m_Out;

        /// <summary>
        /// The result is false even with enough diamonds, because the purchase only happens in
        /// Confirm.
        /// </summary>
        public override bool OnPurchase(DiscntEventData? discount)
        {
            if (Home.HasEnoughResource(Resource.RESOURCE_Diamond, -payDiamondCount))
                Prompt.ConfirmBuyWithDiamond(this, Name);
            return false;
        }

        public void Confirm()
        {
            // Without a record the purchase time has nowhere to go, so no shield starts and no
            // spending is reported.
            if (VZPlayerManager.instance.GetItemData(Id) is not { } record)
                return;
            (record.lastBuyTime, record.isDirty) = ((int)QVGlobal.ServerTimeStamp, true);
            VZPlayerManager.instance.SetItemData(record);
            QVGlobal.instance.SetPlayerShield(row.m_Remain);
            ShopUI.TryClose();
            // The mask appears only if UseGemCheck returns true.
            if (QVGameManager.instance.UseGemCheck())
                ProcessingMask.Show();
            ReportSpending(payDiamondCount);
        }
    }
}
