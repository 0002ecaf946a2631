namespace Vantor.Server;

/// <summary>A player's troop skills for hero fights: the experience of each and the ones arranged.</summary>
[SplitFrom(typeof(Player))]
public sealed class SkillBook : Document
{
    /// <summary>Experience of each troop skill by item code: one for every use in a hero fight.</summary>
    public Dictionary<string, int> SkillExp { get; set; } = [];

    /// <summary>The item codes of the troop skills arranged for hero fights.</summary>
    public List<string> ArrangedSkills { get; set; } = [];

    /// <summary>The level that a troop skill's experience has reached, as the client works it out.</summary>
    public int LevelOf(string code)
    {
        var (exp, level) = (SkillExp.GetValueOrDefault(code), 1);
        while (exp >= Need(level))
            exp -= Need(level++);
        return level;

        static int Need(int level) => (int)MathF.Ceiling((3 * MathF.Pow(level, 1.8f) + 2 * level + 18) / 10);
    }
}
