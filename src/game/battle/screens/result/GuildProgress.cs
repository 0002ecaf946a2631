namespace Vantor.Battle;

/// <summary>What a battle counts for in the guild's tasks, by the tasks' function ids.</summary>
public static class GuildProgress
{
    public const int RaidHonour = 0x100400;
    public const int RaidGold = 0x100500;
    public const int RaidFood = 0x100600;
    public const int RaidIron = 0x100C00;
    public const int StageGold = 0x200700;
    public const int StageFood = 0x200800;

    public static readonly Tally Raids = new(0x100100, 0x100200, 0x100300, 0x100301);
    public static readonly Tally Revenges = new(0x100700, 0x100800, 0x100900, 0x100901);
    public static readonly Tally Stages = new(0x200100, 0x200200, 0x200300, 0x200301);

    /// <summary>The tasks that count battles of one kind, by the stars that they ask for at least.</summary>
    public readonly record struct Tally(int Fought, int OneStar, int TwoStars, int ThreeStars);

    public static void Add(int function, int amount)
    {
        if (amount > 0)
            EmpireTaskExtraData.AddUpdateData(function, amount);
    }

    public static void AddBattle(Tally tally, int stars)
    {
        ReadOnlySpan<int> functions = [tally.Fought, tally.OneStar, tally.TwoStars, tally.ThreeStars];
        foreach (int function in functions[..(stars + 1)])
            Add(function, 1);
    }
}
