namespace Vantor.Social;

/// <summary>The currencies of the market, as the player holds them.</summary>
public static class Purse
{
    /// <summary>Whether the player has at least <paramref name="amount"/>; star coins are the server's to judge.</summary>
    public static bool CanPay(Resource money, int amount) =>
        money switch
        {
            Resource.RESOURCE_StarCoin => true,
            _ => Balance(money) is { } held && held >= amount,
        };

    public static int? Balance(Resource money) =>
        money switch
        {
            Resource.RESOURCE_Gold => VZPlayerManager.Me.GetGold(),
            Resource.RESOURCE_Food => VZPlayerManager.Me.GetFood(),
            Resource.RESOURCE_Diamond => VZPlayerManager.Me.GetGem(),
            Resource.RESOUECE_Red => EmpireTaskExtraData.EventScore,
            Resource.RESOUECE_Medal => VZPlayerManager.Me.TotleMedalNum,
            _ => null,
        };

    /// <summary>
    /// Takes the server's new total of a currency from <paramref name="reply"/>, set right by what was spent and trained
    /// behind it, as a sync's totals are.
    /// </summary>
    public static void SetTotal(Resource money, int total, WWWMessage reply)
    {
        var me = VZPlayerManager.Me;
        switch (money)
        {
            case Resource.RESOURCE_Gold:
                me.InitGold(total);
                break;
            case Resource.RESOURCE_Food:
                me.InitFood(total);
                break;
            case Resource.RESOURCE_Diamond:
                me.InitGem(reply.GemTotal(total));
                break;
            case Resource.RESOUECE_Red:
                EmpireTaskExtraData.EventScore = reply.CrystalTotal(total);
                break;
            case Resource.RESOUECE_Medal:
                me.TotleMedalNum = total;
                break;
        }
    }
}
