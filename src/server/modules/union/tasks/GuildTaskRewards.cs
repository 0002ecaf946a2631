using System.Text.Json.Nodes;

namespace Vantor.Server;

/// <summary>What a guild task's claim pays, worked out by the server alone from the table and the task's draw.</summary>
public static class GuildTaskRewards
{
    /// <summary>Vitality to the member and his empire, crystals, diamonds, and the gold and food the village adds.</summary>
    public static void Pay(Call call, Guild guild, JsonNode table, MemberTask task, JsonObject reply)
    {
        var player = call.Player;
        var difficulty = DifficultyRow(table, task.Id);
        int level = Math.Clamp(task.Id >> 16 & 15, 1, 3);
        int pep = (int)table["m_RewardPep"]![level - 1]!;
        var member = GuildMember.Of(call.Db, player.Id);
        member.GuildVitality += pep;
        guild.Stars += pep;
        player.EventScore += RewardScore(table, difficulty, task.Honour);
        player.Gem += (int)difficulty["m_RewardDiamond"]!;
        var (gold, food) = ResourceReward(call, table, task);
        Earnings.Credit(call, gold, food);
        reply["star"] = member.GuildVitality;
        reply["empire_star"] = guild.Stars;
        reply["gem"] = player.Gem;
    }

    /// <summary>
    /// The most gold and food that a claim gives, which the village adds itself: the town centre's price at the draw's
    /// level, by the level's factor, the difficulty's and the task's, with a unit over for the client's rounding.
    /// </summary>
    private static (long Gold, long Food) ResourceReward(Call call, JsonNode table, MemberTask task)
    {
        var centre = call.Content.Member("Buildings_Multi", "id", Kinds.TownCenter)!["upgradeData"]!.AsArray();
        var price = (int?)centre.ElementAtOrDefault(task.TownLevel)?["buildCost"] ?? 0;
        var difficulty = Math.Clamp(task.Id >> 16 & 15, 1, 3);
        var scale =
            (double)table["m_RewardFactor"]![task.TownLevel - 1]! * (double)table["m_SingleFactor"]![difficulty - 1]!;
        var row = TaskRow(table, task.Id);
        long Of(string factor) =>
            Math.Max((int)table["m_RewardMinValue"]!, (long)Math.Ceiling(price * scale * (double)row[factor]!) + 1);
        return (Of("m_RewardGoldFactor"), Of("m_RewardFoodFactor"));
    }

    /// <summary>The task's row of the table, found by the id without its difficulty.</summary>
    private static JsonNode TaskRow(JsonNode table, int id) =>
        table["m_TaskData"]!.AsArray().First(row => (int)row!["m_Id"]! == (id & ~(15 << 16)))!;

    public static JsonNode DifficultyRow(JsonNode table, int id)
    {
        int difficulty = id >> 16 & 15;
        return TaskRow(table, id)["m_DifficultyData"]!
            .AsArray()
            .First(row => (int)row!["m_Difficulty"]! == difficulty)!;
    }

    /// <summary>The crystals of a claim: a newcomer's honour earns a share of them, growing by steps.</summary>
    private static int RewardScore(JsonNode table, JsonNode difficulty, int honour)
    {
        int score = (int)difficulty["m_RewardScore"]!;
        var ints = table["m_IntFactor"]!;
        var floats = table["m_SingleFactor"]!;
        if (honour >= (int)ints[7]!)
            return score;
        int steps = Math.Max(honour - (int)ints[6]!, 0) / (int)ints[5]!;
        return (int)MathF.Floor(((float)floats[7]! + (float)floats[8]! * steps) * score);
    }
}
