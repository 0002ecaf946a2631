/*
 * Runs the empire's shop and its donations. Contribute raises both the member's and the empire's
 * contribution; UnlockItem spends the empire's to add stock, and BuyUnionItem takes from that
 * stock against the member's contribution or medals. The guild's vault holds the stock by article
 * id. In all three calls the refusals come before the first change, and that order must be kept.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// The empire's shop and donations. The stock of an article is the empire's; unlocking spends the empire's
// contribution, buying the member's contribution or medals.
public static class GuildShop
{
    private const int Failure = -1;
    private const int MedalPrice = 4;
    private const int ContributionPrice = 5;
    private const int TechShop = GuildTreasury.ShopTech;
    private const int TechDonate = 6;
    /// <summary>
    /// Refusal codes have their meaning per call, so the same number recurs below: -2 is a missing
    /// right when unlocking but a donation too soon when contributing.
    /// </summary>
    private const int NoRight = -2;
    private const int ShopTooLow = -3;
    private const int OutOfStock = -3;
    private const int TooPoor = -4;
    private const int BagFull = -5;
    private const int TooSoon = -2;
    private const int OutOfBounds = -3;

    [Api("union.unlockItem")]
    private static JsonObject UnlockItem(Call call)
    {
        var player = call.Player;
        var guild = GuildRanks.OwnGuild(call, player);
        var stock = GuildVault.Of(call.Db, guild.Id).Stock;
        int id = call.Args.Int("shop_code");
        var article = GuildTreasury.Article(call.Content, id) ?? throw new Refusal(Failure);
        if (player.GuildJob < GuildRules.Praetor)
            throw new Refusal(NoRight);
        // The shop's technology level has to reach the article's own, here and again when buying.
        if (guild.TechLevel(TechShop) < (int)article["mShopLevel"]!)
            throw new Refusal(ShopTooLow);
        int cost = (int)article["mUnlockResNum"]!;
        if (guild.Contribution < cost)
            throw new Refusal(TooPoor);
        guild.Contribution -= cost;
        // An article that was not stocked before starts from 0, so its first unlock leaves 1.
        stock[id] = stock.GetValueOrDefault(id) + 1;
        return new() { ["num"] = stock[id], ["contributes"] = guild.Contribution };
    }

    [Api("union.buyItem")]
    private static JsonObject BuyUnionItem(Call call)
    {
        var player = call.Player;
        var member = GuildMember.Of(call.Db, player.Id);
        var guild = GuildRanks.OwnGuild(call, player);
        var stock = GuildVault.Of(call.Db, guild.Id).Stock;
        int id = call.Args.Int("shop_code");
        var article = GuildTreasury.Article(call.Content, id) ?? throw new Refusal(Failure);
        if (guild.TechLevel(TechShop) < (int)article["mShopLevel"]!)
            throw new Refusal(ShopTooLow);
        if (stock.GetValueOrDefault(id) <= 0)
            throw new Refusal(OutOfStock);
        int price = (int)article["mBuyResNum"]!;
        int type = (int)article["mBuyResType"]!;
        // Picks the purse by the article's price type. Any other type is refused here, which is
        // why the payment below needs just two branches.
        int balance = type switch
        {
            MedalPrice => player.TotalMedals,
            ContributionPrice => member.GuildContribution,
            _ => throw new Refusal(Failure),
        };
        if (balance < price)
            throw new Refusal(TooPoor);
        var bag = new Inventory(call);
        string code = (string)article["mItemCode"]!;
        // Room is checked before stock and price are taken, so a full bag costs the member
        // nothing.
        if (!bag.HasRoomFor(code))
            throw new Refusal(BagFull);
        // One purchase uses one unit of stock, whatever number of items mItemNum grants for it.
        // The key exists, since the count was found above 0.
        stock[id]--;
        var reply = new JsonObject { ["num"] = stock[id] };
        if (type == MedalPrice)
            reply["medal"] = player.TotalMedals -= price;
        else
            reply["contribute"] = member.GuildContribution -= price;
        reply["items"] = Inventory.ToReply(bag.Grant(code, (int)article["mItemNum"]!));
        return reply;
    }

    /// <summary>
    /// Gold and food come off the totals that the village sync has just sent; diamonds are the server's own. Each
    /// gives the member and the empire contribution, and diamonds go to the empire's diamonds too.
    /// </summary>
    [Api("union.contribute")]
    private static JsonObject Contribute(Call call)
    {
        var player = call.Player;
        var member = GuildMember.Of(call.Db, player.Id);
        var guild = GuildRanks.OwnGuild(call, player);
        int type = call.Args.Int("type", min: 1, max: GuildTreasury.Diamonds);
        int value = call.Args.Int("value", min: 1);
        // The full interval must have passed and one second more: with a setting of 100 and a
        // donation at 1000, 1100 is refused and 1101 accepted.
        if (call.Now - member.GuildDonatedAt <= GuildTreasury.Setting(call.Content, "EmpireDonateTime"))
            throw new Refusal(TooSoon);
        // Diamonds have fixed bounds. For gold and food the donation technology widens the upper
        // one, with the fraction cut off: a bonus of 0.25 on a maximum of 1000 allows 1250.
        var (min, max) =
            type == GuildTreasury.Diamonds
                ? (
                    (int)GuildTreasury.File(call.Content)["donateGemMin"]!,
                    GuildTreasury.Setting(call.Content, "EmpireDonateMaxGem")
                )
                : (
                    GuildTreasury.Setting(call.Content, "EmpireDonateMin"),
                    (int)(
                        (1 + GuildTreasury.Bonus(call.Content, guild, TechDonate))
                        * GuildTreasury.Setting(call.Content, "EmpireDonateMax")
                    )
                );
        if (value < min || value > max)
            throw new Refusal(OutOfBounds);
        int held = type switch
        {
            1 => player.Gold,
            2 => player.Food,
            _ => player.Gem,
        };
        // The player must hold the whole amount sent, even if less is taken after the rounding
        // below.
        if (held < value)
            throw new Refusal(TooPoor);
        // Diamonds earn one for one. The earnings are worked out from the amount as sent, before
        // value is cut down to what is charged.
        int earned = type == GuildTreasury.Diamonds ? value : GuildDonation.Contribution(value);
        // Only what earns contribution is taken: the odd gold or food of an amount stays with the player.
        if (type != GuildTreasury.Diamonds)
            value = GuildDonation.Earning(value);
        var reply = new JsonObject();
        switch (type)
        {
            case 1:
                reply["gold"] = player.Gold -= value;
                break;
            // The reply names food "oil", which is the key to keep for the client.
            case 2:
                reply["oil"] = player.Food -= value;
                break;
            default:
                reply["gem"] = player.Gem -= value;
                // Checked arithmetic makes an overflow throw here instead of wrapping the total to
                // a negative number; the two contribution totals below do the same.
                guild.Gem = checked(guild.Gem + value);
                break;
        }
        member.GuildContribution = checked(member.GuildContribution + earned);
        guild.Contribution = checked(guild.Contribution + earned);
        // Starts the pause that the check at the top measures, for all three kinds of donation
        // together.
        member.GuildDonatedAt = call.Now;
        reply["contribute"] = member.GuildContribution;
        reply["contributes"] = guild.Contribution;
        reply["donatetime"] = member.GuildDonatedAt;
        return reply;
    }
}
