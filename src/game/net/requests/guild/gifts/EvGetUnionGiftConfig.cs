/*
 * Fetches the guild gifts of the asked packs into one of two lists held by the player manager,
 * picked by the shop flag. The mask shown by the constructor is hidden on whatever code response
 * gets.
 */
namespace Vantor.Net;

/// <summary>The guild gift of each asked diamond pack, for the shop's Treasure shelf or the welfare button.</summary>
public sealed class EvGetUnionGiftConfig : CommonWWWEvent
{
    private readonly List<int> mIds;
    private readonly bool mIsShop;

    public EvGetUnionGiftConfig(List<int> ids, bool isShop)
        : base("shop.getUnionGiftConfig")
    {
        (mIds, mIsShop) = (ids, isShop);
        AddData("ids", JsonList.From(ids));
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        var players = VZPlayerManager.instance;
        // The list is created even when the code is a failure, which leaves earlier entries as
        // they were.
        var list = mIsShop ? players.mEmpireGiftConfigData ??= [] : players.mEmpireGiftConfigWelData ??= [];
        if (code == 0)
        {
            list.Clear();
            // Going by the asked ids keeps their order; an id without a gift in the reply is
            // skipped.
            foreach (int id in mIds)
                if (GetHashtable($"{id}") is { } gift)
                    list.Add(
                        new EmpireGiftConfigData
                        {
                            shopID = (QVObjectID)id,
                            gem = gift.GetObject("rewards")?.GetInt("gem") ?? 0,
                            count = gift.GetInt("count"),
                        }
                    );
        }
        if (mIsShop)
            ShopUI.Init(ShopUI.Catalog.Treasure);
    }
}
