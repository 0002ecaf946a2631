/*
 * Flattens the reply to union.warGetReward into two lists that the caller owns. The reward list
 * keeps a fixed order: win heading, win rewards, spacer, loss heading, loss rewards. Read turns
 * each entry into a row by its type and leaves tiered gifts to ReadTiers, which also marks the
 * tier reached; the leader's gift boxes go to the second list.
 */
using static Vantor.Guild.EWReward.Kind;

namespace Vantor.Wars;

/// <summary>Asks for the rewards of winning and losing, and the leader's gift boxes; the callback gets whether they came.</summary>
public sealed class EvtEmpireWarGetReward : CommonWWWEvent
{
    private readonly Action<bool> mCallback;
    private readonly List<EWReward> mRewardList;
    private readonly List<EmpireLeaderGiftData> mPtrGiftData;
    private readonly int _stars;

    /// <param name="stars">The player's side's stars, which decide the one gift tier that is reached.</param>
    public EvtEmpireWarGetReward(
        Action<bool> callback,
        List<EWReward> rewards,
        List<EmpireLeaderGiftData> gifts,
        int stars
    )
        : base("union.warGetReward") =>
        (mCallback, mRewardList, mPtrGiftData, _stars) = (callback, rewards, gifts, stars);

    public override void response(int code)
    {
        // Both lists are emptied before the code is checked, so after a refusal the callback gets
        // false and finds them empty.
        mRewardList.Clear();
        mPtrGiftData.Clear();
        if (code != 0)
        {
            mCallback(false);
            return;
        }
        mRewardList.Add(new() { type = WinHeading });
        Read(RecvData.GetList("win"));
        mRewardList.Add(new() { type = Spacer });
        mRewardList.Add(new() { type = LossHeading });
        Read(RecvData.GetList("lost"));
        // A reply without "configs" adds no gift boxes, and a value that is not an object reaches
        // Parse as null.
        foreach (var (key, value) in RecvData.GetObject("configs") ?? [])
            mPtrGiftData.Add(EmpireLeaderGiftData.Parse(key, value as JsonObject));
        mCallback(true);
    }

    /// <summary>
    /// A missing list adds no rows, so its heading then stands alone.
    /// </summary>
    private void Read(JsonList? entries)
    {
        foreach (JsonObject entry in entries?.Objects() ?? [])
        {
            // There is no default case: an entry of another type is skipped without a message.
            switch (entry.GetString("type"))
            {
                case "medal":
                    mRewardList.Add(new() { type = Merit, count = entry.GetInt("count") });
                    break;
                case "contribute":
                    mRewardList.Add(new() { type = Donation, count = entry.GetInt("count") });
                    break;
                case "gift":
                    mRewardList.Add(
                        new()
                        {
                            type = GiftPerStar,
                            id = entry.GetInt("id"),
                            level = entry.GetInt("level"),
                            perStar = entry.GetInt("perstar"),
                        }
                    );
                    break;
                case "gifts":
                    ReadTiers(entry.GetList("ids"));
                    break;
            }
        }
    }

    /// <summary>Only the highest tier that the stars reach is lit.</summary>
    private void ReadTiers(JsonList? ids)
    {
        // ToList fixes the objects: a lazy query would build new rewards on each pass and lose the
        // isEnable set below.
        var tiers = (ids?.Objects() ?? [])
            .Select(tier => new EWReward
            {
                type = GiftOverStar,
                id = tier.GetInt("id"),
                level = tier.GetInt("level"),
                overStar = tier.GetInt("star"),
            })
            .ToList();
        // Searches from the end, so the last match in the reply's order wins, which is the highest
        // tier only while the tiers come in rising order. With tiers at 10, 20 and 30 and 25
        // stars, index 1 is lit; with 5 stars the result is -1, which equals no index, and all
        // stay unlit.
        int reached = tiers.FindLastIndex(tier => tier.overStar <= _stars);
        for (int i = 0; i < tiers.Count; i++)
            tiers[i].isEnable = i == reached;
        mRewardList.AddRange(tiers);
    }
}
