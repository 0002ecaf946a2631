/*
 * Sells gold or food in an amount measured against the player's storage. UpdateResCount works out
 * the amount and its diamond price and stores both; it has to run before OnPurchase and Confirm,
 * which use the stored figures as they are.
 */
namespace Vantor.Events;

public static partial class ShopItemDatabase
{
    /// <summary>Gold or food for the storages. The prompt takes the diamonds and the next sync reports them.</summary>
    public sealed class ItemTreasurePer(ShopItemPredefinedData.TreasurePer row)
        : ItemBase,
            GemPromptBox.IConfirmUseDiamond,
            GemPromptBox.IConfirmUseDiamondWR
    {
        private const int TopUpReason = 13;

        public override QVObjectID Id => row.m_Id;
        public override string Icon => row.m_Icon;
        public Resource IncomeResource => row.m_In;
        public Resource OutgoResource => row.m_Out;
        public int IncomeCount { get; private set; }
        public int OutgoCount { get; private set; }
        public int payDiamondCount => OutgoCount;

        /// <summary>A share that does not fit whole is not sold.</summary>
        public void UpdateResCount()
        {
            var player = VZPlayerManager.Me;
            (int stock, int capacity) = row.m_In switch
            {
                Resource.RESOURCE_Gold => (player.GetGold(), player.GetGoldMax()),
                Resource.RESOURCE_Food => (player.GetFood(), player.GetFoodMax()),
                _ => (0, 0),
            };
            // A stock above the capacity counts as no room, not as negative room.
            int room = Math.Max(0, capacity - stock);
            // Below 1, m_Per is a share of the whole capacity; from 1 up, the top-up fills the
            // room left. With a capacity of 1000 and m_Per 0.5 the share is 500: a stock of 400
            // leaves room for it, but a stock of 700 leaves only 300, and the amount becomes 0.
            int share = row.m_Per < 1 ? (int)(row.m_Per * capacity) : room;
            IncomeCount = share <= room ? share : 0;
            if (row.m_Out == Resource.RESOURCE_Diamond)
                OutgoCount = QVUtility.ConvertResourceToGem(IncomeCount);
        }

        public override bool OnPurchase(DiscntEventData? discount)
        {
            bool enough = Home.HasEnoughResource(row.m_Out, -OutgoCount);
            // Other currencies need no prompt, so the balance check alone is the answer for them.
            if (!enough || row.m_Out != Resource.RESOURCE_Diamond)
                return enough;
            Prompt.ConfirmBuyWithDiamond(this, Name);
            return false;
        }

        public int UDR() => QVUtility.EXR(row.m_In);

        public void Confirm()
        {
            Home.ChangeResource(row.m_In, IncomeCount, TopUpReason);
            FlurryManager.LogEvent(
                FlurryManager.EventType.ExchangeResource,
                $"{VZBuildSceneManager.MyTowncenterLevel}",
                $"{row.m_In}",
                $"{OutgoCount}"
            );
            ShopUI.TryClose();
        }
    }
}
