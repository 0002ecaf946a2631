using System.Text.Json.Nodes;

namespace Vantor.Server;

// The empire unlocks its task slots for everyone, each day anew, in order, for diamonds, its vitality or gold.
public static class GuildTaskSlots
{
    private const int WrongJob = -31;
    private const int SlotBought = -21;
    private const int EarlierSlotLocked = -22;
    private const int WrongPrice = -23;
    private const int TooYoung = -25;
    private const int NoGems = -1;
    private const int NoVitality = -2;

    private enum PurchaseType
    {
        Diamond = 1,
        Pep = 2,
        Gold = 3,
    }

    [Api("union.buyTask")]
    private static JsonObject BuyTask(Call call)
    {
        var player = call.Player;
        var (guild, unlocks, _) = GuildTaskDraws.Today(call);
        int slot = GuildTaskBoard.SlotOf(call.Args.Int("index"));
        var row = call.Content.Table("EmpireTask")["m_PurchaseData"]![slot]!;
        if (unlocks[slot] != "")
            throw new Refusal(SlotBought);
        if (slot > 0 && unlocks[slot - 1] == "")
            throw new Refusal(EarlierSlotLocked);
        if (player.GuildJob < (int)row["m_JobLimit"]!)
            throw new Refusal(WrongJob);
        var type = (PurchaseType)call.Args.Int("type");
        int price = type switch
        {
            PurchaseType.Diamond => (int)row["m_Diamond"]!,
            PurchaseType.Pep => (int)row["m_Pep"]!,
            PurchaseType.Gold => (int)row["m_Gold"]!,
            _ => 0,
        };
        if (price <= 0)
            throw new Refusal(WrongPrice);
        var reply = new JsonObject();
        switch (type)
        {
            case PurchaseType.Diamond:
                if (PlayerLevels.Of(player.Exp) < (int)row["m_PlayerLevelLimit"]!)
                    throw new Refusal(TooYoung);
                if (player.Gem < price)
                    throw new Refusal(NoGems, new() { ["gem"] = player.Gem });
                player.Gem -= price;
                player.AchievePoint += (int)row["m_RewardHonor"]!;
                break;
            case PurchaseType.Pep:
                if (guild.Stars < price)
                    throw new Refusal(NoVitality, new() { ["star"] = guild.Stars });
                guild.Stars -= price;
                break;
            case PurchaseType.Gold:
                // The client syncs its gold before asking and takes it only when this succeeds.
                if (player.Gold < price)
                    throw new Refusal(WrongPrice);
                reply["gold"] = player.Gold -= price;
                break;
        }
        unlocks[slot] = player.Nickname;
        call.Server.Service<ChatService>()
            .GuildRooms.PostGuildEvent(call.Db, guild.Id, GuildRooms.GuildEvent.TaskUnlocked, player.Id, slot + 1);
        reply["gem"] = player.Gem;
        reply["star"] = guild.Stars;
        return reply;
    }
}

/// <summary>Who unlocked each of an empire's task slots today, kept under its id.</summary>
[SplitFrom(typeof(Guild))]
public sealed class GuildTaskUnlocks : Document
{
    /// <summary>The day whose task slots <see cref="TaskUnlockers"/> holds.</summary>
    public long TaskDay { get; set; } = -1;

    /// <summary>By slot, who unlocked it today; empty while it is locked.</summary>
    public List<string> TaskUnlockers { get; set; } = [];
}
