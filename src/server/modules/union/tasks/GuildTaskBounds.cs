using System.Text.Json.Nodes;

namespace Vantor.Server;

// What a guild task's progress may be and what it asks for, as the server works them out. Counts that the server
// sees itself are its own; the rest are bounded by what could have happened since the task was drawn.
public static class GuildTaskBounds
{
    private const int FunctionMask = 0x7ff0ffff;

    /// <summary>How the table marks a target that is worked out from the town or the honour at the draw.</summary>
    private enum Worked
    {
        ByLongProduction = -1,
        ByProduction = -2,
        ByHonourA = -3,
        ByHonourB = -4,
    }

    /// <summary>The most progress that the player can have made on the task since it was drawn.</summary>
    public static long MostProgress(Call call, Player player, MemberTask task)
    {
        var (now, since) = (Deeds.Of(call.Db, player.Id).Tally, task.Base ?? new TaskTally());
        var limits = call.Server.Service<Limits>();
        var battles = now.Battles - since.Battles;
        return (task.Id & FunctionMask) switch
        {
            0x100100 or 0x100200 or 0x100300 or 0x100301 => battles,
            0x100400 => player.HonourEarned - since.Honour,
            0x100500 or 0x100600 => battles * limits.MostHeld,
            0x100a00 => battles * limits.AllowedAtTop(Kinds.TownCenter),
            0x100a01 => battles * limits.AllowedAtTop(Kinds.Wall),
            0x300100 => Production.MadeSince(call, player, Kinds.GoldMine, task.DrawnAt),
            0x300200 => Production.MadeSince(call, player, Kinds.Farm, task.DrawnAt),
            0x400100 => now.Donated - since.Donated,
            0x500100 => now.Obstacles - since.Obstacles,
            0x600100 => now.Decomposed - since.Decomposed,
            0x600200 => now.Compounded - since.Compounded,
            0x600300 => now.HeroFed - since.HeroFed,
            0x600400 => now.Chests - since.Chests,
            _ => 0,
        };
    }

    /// <summary>A task's target as the client works it out, scaled to the town or the honour at its draw.</summary>
    public static long Target(Call call, JsonNode table, MemberTask task)
    {
        var difficulty = GuildTaskRewards.DifficultyRow(table, task.Id);
        var complete = (int)difficulty["m_CompleteValue"]!;
        if (complete > 0)
            return complete;
        var (ints, floats) = (table["m_IntFactor"]!, table["m_SingleFactor"]!);
        float Honour(int highest, float scale, float exponent)
        {
            var step = (int)ints[5]!;
            var honour = Math.Clamp(task.Honour, (int)ints[2]!, highest) / step * step;
            return scale * MathF.Pow(honour, exponent);
        }
        float? value = (Worked)complete switch
        {
            Worked.ByLongProduction => MinesMake(call, task.TownLevel) * (int)ints[1]! * (int)ints[0]!,
            Worked.ByProduction => MinesMake(call, task.TownLevel) * (int)ints[1]!,
            Worked.ByHonourA => Honour((int)ints[3]!, (float)floats[3]!, (float)floats[4]!),
            Worked.ByHonourB => Honour((int)ints[4]!, (float)floats[5]!, (float)floats[6]!),
            _ => null,
        };
        // A target that the table marks as not available can never be met.
        var factor = (float)floats[(int)difficulty["m_Difficulty"]! - 1]!;
        return value is { } scaled ? (int)MathF.Round(scaled * factor) : long.MaxValue;
    }

    /// <summary>What the gold mines that a town may have make in an hour, at the best level that it allows.</summary>
    private static int MinesMake(Call call, int townLevel)
    {
        var mines = call.Server.Service<Limits>().Allowed(Kinds.GoldMine, townLevel);
        var levels = call.Content.Member("Buildings_Multi", "id", Kinds.GoldMine)!["upgradeData"]!.AsArray();
        var best = levels.TakeWhile(level => (int)level!["townCenterLevel"]! <= townLevel).LastOrDefault();
        return mines * ((int?)best?["m_resourcePerHour"] ?? 0);
    }
}
