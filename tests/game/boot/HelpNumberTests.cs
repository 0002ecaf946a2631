using System.Text.Json.Nodes;
using Vantor.Battle;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Game.Tests;

/// <summary>
/// The help and the descriptions quote figures of the tables; a table that changes must take its texts, in every
/// language, along.
/// </summary>
public class HelpNumberTests
{
    private static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllText(Path.Combine(Paths.Content, path)))!;

    private static JsonNode Table(string name) => Read($"tables/{name}.json");

    /// <summary>How many of a kind each Town Hall level allows.</summary>
    private static List<int> Allowed(QVObjectID kind)
    {
        var rows = Table("TownCenterLevel")["buildingCountPreData"]!.AsArray();
        var row = rows.Single(row => (int)row!["objectID"]! == (int)kind)!;
        return [.. row["allowCount"]!.AsArray().Select(count => (int)count!)];
    }

    private static int FirstLevel(QVObjectID kind) => Allowed(kind).FindIndex(count => count > 0) + 1;

    public static TheoryData<string, int> Quotes()
    {
        var campaign = Read("campaign/campaign.json");
        TheoryData<string, int> quotes = new()
        {
            { "HELP_NML04Z", Allowed(BID_TownCenter).Count },
            { "HELP_NML08Z", campaign["Stages"]!.AsArray().Count },
            { "HELP_NML08Z", (int)campaign["MaxEnergy"]! },
            { "HELP_NML08Z", (int)campaign["RecoverInterval"]! / 3600 },
            { "HELP_NML08Z", (int)campaign["EnergyCost"]! },
            { "HELP_NML11Z", FirstLevel(BID_Temple) },
            { "HELP_HERO01Z", FirstLevel(BID_Shrine) },
            // The Galley offers the market only from this Castle level, and nothing on it says so but its description.
            { "INTRO_DID_Ship", (int)Table("SellItems")["shipMinCastle"]! },
        };
        foreach (var shield in Table("ShopItems")["m_Shield"]!.AsArray())
            quotes.Add("HELP_NML10Z", (int)shield!["m_Out"]!);
        var heroes = Table("Heroes")
            .AsObject()
            .Select(entry => (entry.Value as System.Text.Json.Nodes.JsonObject)?["heroMaxLevel"])
            .OfType<JsonNode>();
        foreach (int level in heroes.Select(level => (int)level).Distinct())
            quotes.Add("HELP_HERO03Z", level);
        foreach (int percent in PlunderPercents())
            quotes.Add("HELP_NML12Z", percent);
        return quotes;
    }

    /// <summary>What a raid takes of one small store: by the defender's Town Hall, and by how far the raider is ahead.</summary>
    private static IEnumerable<int> PlunderPercents()
    {
        LootRules.Stock[] store = [new(10_000, 10_000)];
        int Taken(int raider, int defender) => LootRules.FromStorages(store, raider, defender)[0];
        int Percent(int part, int whole) => (int)Math.Round(100.0 * part / whole);
        int[] shares = [.. Enumerable.Range(5, 6).Select(level => Percent(Taken(level, level), store[0].Amount))];
        return
        [
            shares[0],
            shares[0] - shares[1],
            shares[^1],
            .. Enumerable.Range(1, 4).Select(ahead => Percent(Taken(1 + ahead, 1), Taken(1, 1))),
        ];
    }

    [Theory]
    [MemberData(nameof(Quotes))]
    public void AHelpAnswerQuotesTheTablesInEveryLanguage(string key, int figure)
    {
        var texts = Read($"text/{key[..key.IndexOf('_')]}.json")[key]!.AsObject();
        Assert.All(texts, text => Assert.Matches($@"(?<!\d){figure}(?!\d)", (string)text.Value!));
    }
}
