/*
 * Builds the shop's goods from the ShopItems table and hands them out by catalogue.
 * InitShopItemDatabase reads the table through Data and wraps each row that may be sold in an
 * ItemBase; GetShopItemsByCatalog then only looks up the finished arrays. The init therefore has
 * to run before a lookup, and again once Clear has dropped both the table and the arrays.
 */
using static Vantor.Events.ShopUI;

namespace Vantor.Events;

/// <summary>The shop's catalogues. Each kind of goods, with what buying it does, is a nested class in <c>goods/</c>.</summary>
[AutoRecycle]
public static partial class ShopItemDatabase
{
    private static Dictionary<Catalog, ItemBase[]>? sDictData;
    private static ShopItemPredefinedData? sData;

    public static ShopItemPredefinedData Data => GameDataLoader.Cached(ref sData, "ShopItems");

    /// <summary>How many of each kind stood in the village when the shelf was filled.</summary>
    public static Dictionary<QVObjectID, int> sCachedBuildingOverview { get; set; } = [];

    /// <summary>
    /// The first row for the current site wins; a site without a row gets a rate of 1.
    /// </summary>
    public static float exchangeRate => Data.m_ExchangeRate.Find(row => row.platform == Config.Site)?.rate ?? 1;

    private static VZBuildSceneManager Home => QVCamera.instance.buildSceneManager;
    private static GemPromptBox Prompt => VZGameManager.instance.gemPrompUI;

    /// <summary>
    /// Replaces the whole dictionary, so a second call makes new item objects and tests
    /// availability afresh. A row opened or hidden in between changes nothing until then.
    /// </summary>
    public static void InitShopItemDatabase() =>
        sDictData = new()
        {
            [Catalog.Defense] = Buildings(Data.m_Defenses),
            [Catalog.Army] = Buildings(Data.m_Army),
            [Catalog.Resource] = Buildings(Data.m_Resources),
            [Catalog.Decoration] = Buildings(Data.m_Decorations, decorations: true),
            [Catalog.Treasure] = Goods(Data.m_Treasure, row => new ItemTreasure(row)),
            [Catalog.Shield] = Goods(Data.m_Shield, row => new ItemShield(row)),
            [Catalog.Diamond] =
            [
                .. Goods(Data.m_Gifts, row => new ItemShopGift(row)),
                .. Goods(Data.m_TreasurePer, row => new ItemTreasurePer(row)),
            ],
            [Catalog.Ruby] = Goods(Data.m_Exchange, row => new ItemExchangeRuby(row)),
            [Catalog.Medal] = Goods(Data.m_ExchangeMedal, row => new ItemExchangeMedal(row)),
            [Catalog.ExchangeItem] = Goods(Data.m_ExchangeItem, row => new ItemExchangeItem(row)),
        };

    /// <summary>
    /// Null before the catalogues are built and for a catalogue that has no entry; one whose rows
    /// were all filtered out gives an empty array.
    /// </summary>
    public static ItemBase[]? GetShopItemsByCatalog(Catalog catalog) => sDictData?.GetValueOrDefault(catalog);

    /// <summary>What the player holds of anything that the shop takes.</summary>
    public static int Balance(Resource currency) =>
        currency == Resource.RESOUECE_Medal
            ? VZPlayerManager.Me.TotleMedalNum
            : VZBuildSceneManager.GetBalance(currency);

    /// <summary>
    /// These lists hold bare ids with no IsAvailable of their own, so the None test does that work.
    /// </summary>
    private static ItemBase[] Buildings(List<QVObjectID> kinds, bool decorations = false) =>
        [.. kinds.Where(kind => kind != QVObjectID.None).Select(kind => new ItemBuilding(kind, decorations))];

    /// <summary>
    /// Each row type judges itself: a Treasure with m_Hide set or an Exchange that is not open is
    /// dropped here. The rest keep their table order.
    /// </summary>
    private static ItemBase[] Goods<TRow>(List<TRow> rows, Func<TRow, ItemBase> make)
        where TRow : ShopItemPredefinedData.IData => [.. rows.Where(row => row.IsAvailable).Select(make)];

    private static void Clear() => (sDictData, sData) = (null, null);

    /// <summary>Something on sale.</summary>
    public abstract class ItemBase
    {
        public abstract QVObjectID Id { get; }
        public virtual string Icon => "";
        public string Name => L.GetString($"IN_{Id}") ?? "";
        /// <summary>
        /// Without an INTRO_ text the name stands in, and an empty string when that is missing too.
        /// </summary>
        public string Desc => L.GetString($"INTRO_{Id}") ?? Name;

        /// <summary>Starts the purchase. True asks the shop to close.</summary>
        public abstract bool OnPurchase(DiscntEventData? discount);

        /// <summary>
        /// Id and amount run together with no separator: 50 diamonds on an id printed as X are
        /// logged as IX50.
        /// </summary>
        protected void ReportSpending(int diamonds) =>
            FlurryManager.LogEvent(
                FlurryManager.EventType.DiamondConsume,
                $"I{Id}{diamonds}",
                $"{VZBuildSceneManager.MyTowncenterLevel}"
            );
    }
}
