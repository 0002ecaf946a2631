/*
 * Answers "api.singlePlay", whose argument "m" picks one of four actions on the player's campaign.
 * Campaign calls Recover on his CampaignProgress before any of them, since they all work on or
 * report its energy, and adds the energy fields to whatever reply comes out. Energy is stored as
 * the amount spent, so the amount left is the ceiling minus it. Starting a stage only earns
 * experience; the energy is charged in FinishStage, which also pays the plunder and may grant a
 * drop.
 */
namespace Vantor.Server;

public static partial class ApiModule
{
    private const int NoEnergy = -1;
    private const int EnergyUnaffordable = -2;
    private const int StageClosed = -3;
    private const int EnergyToAPurchase = 5;
    /// <summary>
    /// Loot rates are parts of this number: a rate of 2500 drops one time in four.
    /// </summary>
    private const int CertainDrop = 10_000;

    private enum CampaignMethod
    {
        /// <summary>
        /// The order of the members is the wire format: "m" is cast straight to it, and BuyEnergy,
        /// as the last, is its upper bound.
        /// </summary>
        AllData,
        Energy,
        StageResult,
        BuyEnergy,
    }

    [Api("api.singlePlay")]
    private static JsonObject Campaign(Call call)
    {
        var method = (CampaignMethod)call.Args.Int("m", 0, (int)CampaignMethod.BuyEnergy);
        var settings = CampaignTable.Settings(call.Content);
        var (ceiling, interval) = ((int)settings["MaxEnergy"]!, (int)settings["RecoverInterval"]!);
        var progress = call.Db.GetOrAdd<CampaignProgress>(call.Player.Id);
        progress.Recover(call.Now, interval);

        var reply = new JsonObject();
        switch (method)
        {
            case CampaignMethod.AllData:
                (reply["emx"], reply["ri"]) = (ceiling, interval);
                (reply["nml"], reply["hrd"]) = (progress.Stars[0], progress.Stars[1]);
                break;
            // Asked as a stage starts; its result comes after the sync that carries the stage's experience.
            case CampaignMethod.Energy when progress.EnergySpent < ceiling:
                // With no energy left no case matches: nothing is earned, and the reply holds just
                // the energy fields.
                Experience.EarnBattle(call);
                break;
            case CampaignMethod.StageResult when progress.EnergySpent >= ceiling:
                throw new Refusal(NoEnergy, Stores(call.Player));
            case CampaignMethod.StageResult:
                reply = FinishStage(call, progress);
                break;
            case CampaignMethod.BuyEnergy:
                call.Player.SpendGems((int)settings["EnergyCost"]!, EnergyUnaffordable);
                // There is no floor at zero: 2 spent becomes -3, and the reply then shows three
                // more than the ceiling.
                progress.EnergySpent -= EnergyToAPurchase;
                reply["gem"] = call.Player.Gem;
                break;
        }
        (reply["ecu"], reply["lrt"]) = (ceiling - progress.EnergySpent, progress.RecoveredAt);
        return reply;
    }

    /// <summary>A stage's plunder never comes with a sync: it is paid here, as far as the stage held it.</summary>
    private static JsonObject FinishStage(Call call, CampaignProgress progress)
    {
        var stage = call.Args.Int("id", 0, CampaignTable.StageCount(call.Content) - 1);
        var difficulty = call.Args.Int("dif", 0, CampaignTable.Difficulties.Length - 1);
        var stars = call.Args.Int("star", 0, Stakes.MostStars);
        if (!progress.IsOpen(stage, difficulty))
            throw new Refusal(StageClosed);
        // Charged once the stage is known to be open, whatever the stars, so a lost stage costs
        // energy too.
        progress.EnergySpent++;
        var challenge = CampaignTable.Challenge(call.Content, stage, difficulty);
        // The client's claim counts only up to the stage's own store: 900 claimed of 500 gives
        // 500.
        var gold = Math.Min(call.Args.Int("gold", min: 0), (int)challenge["Gold"]!);
        var food = Math.Min(call.Args.Int("oil", min: 0), (int)challenge["Food"]!);
        StoreRoom.Pay(call, gold, food);
        // A played stage holds less gold, which a mere look should not cost.
        if (stars > 0 || gold > 0)
            progress.Record(stage, difficulty, stars);

        var reply = Stores(call.Player);
        var inventory = new Inventory(call);
        if (stars > 0 && inventory.HasFreeCell && Drop(call, challenge) is { } code)
            reply["items"] = Inventory.ToReply(inventory.Grant(code, 1));
        return reply;
    }

    private static string? Drop(Call call, JsonNode challenge)
    {
        // Each rate is taken off the roll until it falls below zero. With rates 3000 and 2000, a
        // roll of 3500 goes to 500, then -1500, and picks the second; 5000 ends at 0 and drops
        // nothing.
        var roll = call.Server.Dice.Next(CertainDrop);
        return (string?)
            challenge["Loots"]!.AsArray().FirstOrDefault(loot => (roll -= (int)loot!["Rate"]!) < 0)?["Code"];
    }

    private static JsonObject Stores(Player player) => new() { ["gold"] = player.Gold, ["oil"] = player.Food };
}
