/*
 * Checks the validator of the city war table in both directions: the shipped table must give no
 * problems, and each spoilt copy exactly the one expected. A row of Spoilt holds a partial JSON
 * object, which Apply merges into a clone of the table before Problems examines it.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class CityWarContentTests
{
    private static readonly GameContent Content = new(TestServer.ContentDir());

    [Fact]
    public void The_shipped_table_is_sound_and_switches_off_the_buttons_without_action()
    {
        Assert.Empty(CityWarContent.Problems(Content));
        var table = Content.Table("CityWar");
        Assert.Equal(
            [false, false, false],
            new[] { "m_EnableGarrison", "m_EnableAbandon", "m_EnableReinforce" }.Select(key => (bool)table[key]!)
        );
    }

    /// <summary>
    /// Changes index cities from 0 while messages number them from 1, so index 29 is reported as
    /// city 30. Each change must break a single rule, because the whole list of problems is
    /// compared.
    /// </summary>
    public static TheoryData<string, string> Spoilt =>
        new()
        {
            { """{"m_ProductInterval": 0}""", "m_ProductInterval must be above 0" },
            {
                """{"m_Maps": {"0": {"m_Cities": {"29": {"m_Connections": [27, 28, 29, 31]}}}}}""",
                "SouthItaly city 30 -> 31 leaves the map"
            },
            {
                """{"m_Maps": {"0": {"m_Cities": {"0": {"m_Connections": [2, 4, 5, 9]}}}}}""",
                "SouthItaly city 1 -> 9 is not mutual"
            },
            { """{"m_AvailableWorlds": {"1": {"m_Name": "*s:MAP_NOWHERE"}}}""", "world *s:MAP_NOWHERE lacks a text" },
            { """{"m_AvailableWorlds": {"0": {"m_Name": "South Italy"}}}""", "world South Italy is not two parts" },
            {
                """{"m_CityTierData": {"2": {"m_Products": {"2": {"m_ResourceType": 1}}}}}""",
                "tier 2 yields no crystals"
            },
        };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_spoilt_table_is_refused(string change, string problem)
    {
        // Content is static and shared by the tests, so the change goes into a copy.
        var table = Content.Table("CityWar").DeepClone();
        Apply(table, JsonNode.Parse(change)!);
        var keys = new HashSet<string> { "CW_MAP_SOUTH_ITALY", "CW_MAP_OLYMPUS_PRI" };
        Assert.Equal([problem], CityWarContent.Problems(table, keys.Contains));
    }

    /// <summary>Writes each leaf of the change into the table; an object's keys index arrays as numbers.</summary>
    private static void Apply(JsonNode target, JsonNode change)
    {
        foreach (var (key, value) in change.AsObject())
        {
            JsonNode? current = target is JsonArray array ? array[int.Parse(key)] : target[key];
            // Only an object that meets an existing node is merged; anything else replaces the old
            // value whole, so a list of connections is swapped and not extended. Values are cloned
            // because a JsonNode can have only one parent.
            if (value is JsonObject inner && current is not null)
                Apply(current, inner);
            else if (target is JsonArray list)
                list[int.Parse(key)] = value!.DeepClone();
            else
                target[key] = value!.DeepClone();
        }
    }
}
