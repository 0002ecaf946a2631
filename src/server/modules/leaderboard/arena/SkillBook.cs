namespace Vantor.Server;

/// <summary>A player's troop skills for hero fights: the experience of each and the ones arranged.</summary>
[SplitFrom(typeof(Player))]
public sealed class SkillBook : Document
{
    /// <summary>Experience of each troop skill by item code: one for every use in a hero fight.</summary>
    public Dictionary<string, int> SkillExp { get; set; } = [];

    /// <summary>The item codes of the troop skills arranged for hero fights.</summary>
    public List<string> ArrangedSkills { get; set; } = [];
}
