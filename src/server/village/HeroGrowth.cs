namespace Vantor.Server;

public sealed partial class Hero
{
    /// <summary>Experience from the bag that the server has handed out and no sync has brought yet.</summary>
    public long ExpDue { get; set; }
}

/// <summary>
/// A hero grows only by the experience that the server saw given to him, a level at a time as each level's need is met,
/// and his health is what the tables give his level at most.
/// </summary>
internal static class HeroGrowth
{
    /// <summary>Takes a synced hero's level, experience and health as far as the server has seen them earned.</summary>
    public static void Apply(Limits limits, Hero hero, Args sent)
    {
        var level = sent.Int("level", 0, limits.HeroTopLevel(hero.Id));
        var exp = sent.Int("exp", 0, Math.Max(0, NeedOf(level) - 1));
        var rise = Total(level, exp) - Total(hero.Level, hero.Exp);
        if (rise > hero.ExpDue)
            throw new Refusal(VillageSync.Rejected);
        hero.ExpDue -= Math.Max(0, rise);
        (hero.Level, hero.Exp) = (level, exp);
        hero.Hp = sent.Int("hp", 0, limits.HeroTopHp(hero.Id, Math.Max(1, level)));
    }

    /// <summary>What a level takes to pass, as the client counts it in 32-bit floats.</summary>
    public static int NeedOf(int level) =>
        level <= 0
            ? 0
            : (int)
                MathF.Ceiling((level <= 30 ? 1.4f * MathF.Pow(level, 2.1f) : 2 * MathF.Pow(level, 2.2f)) + 3 * level);

    private static long Total(int level, int exp)
    {
        long total = exp;
        for (var passed = 1; passed < level; passed++)
            total += NeedOf(passed);
        return total;
    }
}
