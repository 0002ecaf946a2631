using System.Text.Json;

namespace Vantor.Server;

// The campaign: its stages, their results and drops, and the energy they cost.
public static class CampaignStages
{
    private const int NoEnergy = -1;
    private const int EnergyUnaffordable = -2;
    private const int StageClosed = -3;
    private const int EnergyToAPurchase = 5;
    private const int CertainDrop = 10_000;
    private const int HalfDestroyedStage = 50;

    private enum CampaignMethod
    {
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
                Experience.EarnBattle(call);
                Fight.Begin(call);
                break;
            case CampaignMethod.StageResult when progress.EnergySpent >= ceiling:
                throw new Refusal(NoEnergy, Stores(call.Player));
            case CampaignMethod.StageResult:
                reply = FinishStage(call, progress);
                break;
            case CampaignMethod.BuyEnergy:
                call.Player.SpendGems((int)settings["EnergyCost"]!, EnergyUnaffordable);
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
        var challenge = CampaignTable.Challenge(call.Content, stage, difficulty);
        if (!progress.IsOpen(stage, difficulty) || call.Player.TownLevel < (int)challenge["TownCenter"]!)
            throw new Refusal(StageClosed);
        var most = Destruction(call, challenge);
        var earned =
            (most.Centre ? 1 : 0) + (most.Percent >= HalfDestroyedStage ? 1 : 0) + (most.Percent == 100 ? 1 : 0);
        var stars = Math.Min(call.Args.Int("star", 0, Stakes.MostStars), earned);
        // A stage played before holds a share of its gold, less for each star won on it.
        var offered = (int)challenge["Gold"]!;
        if (progress.IsPlayed(stage, difficulty))
            offered /= progress.StarsOf(stage, difficulty) + 2;
        progress.EnergySpent++;
        var gold = Math.Min(call.Args.Int("gold", min: 0), (int)(offered * most.Loot));
        var food = Math.Min(call.Args.Int("oil", min: 0), (int)((int)challenge["Food"]! * most.Loot));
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

    /// <summary>What the troops and heroes spent since the stage began could destroy of its map in the time since.</summary>
    private static ReportBounds.Destruction Destruction(Call call, JsonNode challenge)
    {
        var town = challenge
            .Deserialize<StagePlan>()!
            .Read(new TownRules(call.Content, townLevel: 1))
            .Select(it => new JsonObject { ["build_type"] = it.Site.Kind, ["level"] = it.Level })
            .ToList();
        var damage = ReportBounds.SpentForce(call).Damage(call.Own<Raiding>().Fight?.Seconds(call.Now) ?? 0);
        return ReportBounds.MostDestroyed(call.Content, town, damage);
    }

    private static string? Drop(Call call, JsonNode challenge)
    {
        var roll = call.Server.Dice.Next(CertainDrop);
        return (string?)
            challenge["Loots"]!.AsArray().FirstOrDefault(loot => (roll -= (int)loot!["Rate"]!) < 0)?["Code"];
    }

    private static JsonObject Stores(Player player) => new() { ["gold"] = player.Gold, ["oil"] = player.Food };
}
