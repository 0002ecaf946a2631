using System.Text.Json.Nodes;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Game.Tests;

/// <summary>The help quotes figures of the tables; a table that changes must take its help, in every language, along.</summary>
public class HelpNumberTests
{
    private static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllText(Path.Combine(Paths.Content, path)))!;

    private static JsonNode Table(string name) => Read($"tables/{name}.json");

    /// <summary>The first Town Hall level that allows one of a kind.</summary>
    private static int FirstLevel(QVObjectID kind) =>
        Table("TownCenterLevel")["buildingCountPreData"]!.AsArray().Single(row => (int)row!["objectID"]! == (int)kind)![
            "allowCount"
        ]!
            .AsArray()
            .Select(count => (int)count!)
            .ToList()
            .FindIndex(count => count > 0) + 1;

    public static TheoryData<string, int> Quotes()
    {
        var campaign = Read("campaign/campaign.json");
        var townHall = Table("TownCenterLevel")["buildingCountPreData"]!.AsArray().First()!;
        TheoryData<string, int> quotes = new()
        {
            { "HELP_NML04Z", townHall["allowCount"]!.AsArray().Count },
            { "HELP_NML08Z", campaign["Stages"]!.AsArray().Count },
            { "HELP_NML08Z", (int)campaign["MaxEnergy"]! },
            { "HELP_NML08Z", (int)campaign["RecoverInterval"]! / 3600 },
            { "HELP_NML08Z", (int)campaign["EnergyCost"]! },
            { "HELP_NML11Z", FirstLevel(BID_Temple) },
            { "HELP_HERO01Z", FirstLevel(BID_Shrine) },
        };
        foreach (var shield in Table("ShopItems")["m_Shield"]!.AsArray())
            quotes.Add("HELP_NML10Z", (int)shield!["m_Out"]!);
        var heroes = Table("Heroes")
            .AsObject()
            .Select(entry => (entry.Value as System.Text.Json.Nodes.JsonObject)?["heroMaxLevel"])
            .OfType<JsonNode>();
        foreach (int level in heroes.Select(level => (int)level).Distinct())
            quotes.Add("HELP_HERO03Z", level);
        return quotes;
    }

    [Theory]
    [MemberData(nameof(Quotes))]
    public void AHelpAnswerQuotesTheTablesInEveryLanguage(string key, int figure)
    {
        var texts = Read("text/HELP.json")[key]!.AsObject();
        Assert.All(texts, text => Assert.Matches($@"(?<!\d){figure}(?!\d)", (string)text.Value!));
    }
}
