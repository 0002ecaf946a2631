/*
 * Builds the campaign table by reading the settings and each stage's JSON through GameContent and
 * compiling the village plans to Base64 compact maps. Build walks the stages in settings order,
 * taking both difficulties of each through Challenge, Entry and Compile, then compiles the other
 * maps in the same way.
 */
using System.Text.Json;

namespace Vantor.Server;

/// <summary>Makes the client's campaign table from the drawings in content/campaign.</summary>
public static class CampaignTable
{
    public const string Name = "SinglePlayData";

    /// <summary>The names of a stage's challenges, by difficulty.</summary>
    public static readonly string[] Difficulties = ["Normal", "Hard"];

    public static JsonNode Settings(GameContent content) => content.Json("campaign/campaign.json");

    public static int StageCount(GameContent content) => Settings(content)["Stages"]!.AsArray().Count;

    /// <summary>
    /// The stage is an index into the "Stages" list, whose entry names the file to read; difficulty
    /// 0 selects "Normal" and 1 "Hard".
    /// </summary>
    public static JsonNode Challenge(GameContent content, int stage, int difficulty) =>
        content.Json($"campaign/{Settings(content)["Stages"]![stage]}.json")[Difficulties[difficulty]]!;

    public static JsonObject Build(GameContent content)
    {
        // One set of rules, at town level 1, serves every map compiled here.
        var rules = new TownRules(content, townLevel: 1);
        var others = Settings(content)["OtherMaps"]!.AsObject();
        return new()
        {
            ["Stages"] = Reply.List(Enumerable.Range(0, StageCount(content)).Select(Stage)),
            ["OtherMaps"] = Reply.List(
                others.Select(map => Reply.Of(new { id = map.Key, data = Compile(map.Value!) }))
            ),
            ["EnergyCost"] = (int)Settings(content)["EnergyCost"]!,
        };

        JsonObject Stage(int stage) =>
            new(
                Difficulties.Select(
                    (name, i) => KeyValuePair.Create(name, (JsonNode?)Entry(Challenge(content, stage, i)))
                )
            );

        JsonObject Entry(JsonNode source)
        {
            var entry = new JsonObject { ["Map"] = Compile(source) };
            // Cloned because a JsonNode can have only one parent, and these already belong to the
            // source document. A missing key fails here.
            foreach (var key in (string[])["Gold", "Food", "Loots", "TownCenter"])
                entry[key] = source[key]!.DeepClone();
            return entry;
        }

        string Compile(JsonNode source)
        {
            try
            {
                return Convert.ToBase64String(CompactMap.Write(source.Deserialize<StagePlan>()!, rules));
            }
            catch (InvalidDataException fault)
            {
                // CompactMap's own message does not say which map is at fault, so the name and the
                // JSON path are added.
                throw new InvalidDataException(
                    $"The campaign map \"{source.Root["Name"]}\" ({source.GetPath()}): {fault.Message}"
                );
            }
        }
    }
}
