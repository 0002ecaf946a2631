namespace Vantor.Server;

/// <summary>
/// The mistakes in a "CityWar" table that the war could only show much later: a production step that never ends, a
/// map whose links do not hold, a world without its name's texts, a tier that yields no crystals for the tax.
/// </summary>
public static class CityWarContent
{
    /// <summary>One line for each mistake; none for a sound table.</summary>
    public static List<string> Problems(JsonNode table, Func<string, bool> hasText)
    {
        List<string> problems = [];
        if (((int?)table["m_ProductInterval"] ?? 0) <= 0)
            problems.Add("m_ProductInterval must be above 0");
        var maps = table["m_Maps"]!.AsArray();
        foreach (var map in maps)
        {
            var cities = map!["m_Cities"]!.AsArray();
            for (int i = 0; i < cities.Count; i++)
                foreach (var link in cities[i]!["m_Connections"]!.AsArray().Select(link => (int)link!))
                {
                    string name = $"{map["m_Name"]} city {i + 1} -> {link}";
                    if (link < 1 || link > cities.Count || link == i + 1)
                        problems.Add(name + " leaves the map");
                    else if (!cities[link - 1]!["m_Connections"]!.AsArray().Any(back => (int)back! == i + 1))
                        problems.Add(name + " is not mutual");
                }
        }
        foreach (var world in table["m_AvailableWorlds"]!.AsArray())
        {
            string name = (string?)world!["m_Name"] ?? "";
            var parts = name.Split(':');
            if (parts.Length != 2)
                problems.Add($"world {name} is not two parts");
            else if (parts[0] != "*s" && !hasText(parts[0]) || !hasText("CW_" + parts[1]))
                problems.Add($"world {name} lacks a text");
            if ((int?)world["m_MapId"] is not { } mapId || mapId < 0 || mapId >= maps.Count)
                problems.Add($"world {name} has no map");
        }
        var tiers = table["m_CityTierData"]!.AsArray();
        for (int tier = 0; tier < tiers.Count; tier++)
            if (
                !tiers[tier]!["m_Products"]!
                    .AsArray()
                    .Any(product =>
                        (int)product!["m_ResourceType"]! == Kinds.CrystalResource
                        && ((string?)product["m_ItemId"] ?? "") == ""
                    )
            )
                problems.Add($"tier {tier} yields no crystals");
        return problems;
    }

    /// <summary>The shipped table against the shipped texts.</summary>
    public static List<string> Problems(GameContent content)
    {
        var keys = Directory
            .GetFiles(Path.Combine(content.Folder, "text"), "*.json")
            .SelectMany(path => JsonNode.Parse(File.ReadAllBytes(path))!.AsObject().Select(pair => pair.Key))
            .ToHashSet();
        return Problems(content.Table("CityWar"), keys.Contains);
    }
}
