/*
 * Fetches the guild gifts for a list of pack ids and refills one of two shared lists, chosen by
 * mIsShop, before calling back.
 */
namespace Vantor.Guild;

/// <summary>The guild gift of each asked diamond pack, for the shop's Treasure shelf or the welfare button.</summary>
public sealed class EvGetUnionGiftConfig : CommonWWWEvent
{
    private readonly IReadOnlyList<int> mIds;
    private readonly bool mIsShop;
    private readonly Action _answered;

    public EvGetUnionGiftConfig(IReadOnlyList<int> ids, bool isShop, Action answered)
        : base("shop.getUnionGiftConfig")
    {
        (mIds, mIsShop, _answered) = (ids, isShop, answered);
        AddData("ids", JsonList.From(ids));
    }

    public override void response(int code)
    {
        var players = VZPlayerManager.instance;
        // Created here when still null, so the callback finds a list even after a failure, which
        // keeps the earlier entries.
        var list = mIsShop ? players.mEmpireGiftConfigData ??= [] : players.mEmpireGiftConfigWelData ??= [];
        if (code == 0)
        {
            list.Clear();
            // Going through the asked ids keeps their order; an id without a gift in the reply is
            // left out.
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
        _answered();
    }
}
