namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>Experience of each troop skill by item code: one for every use in a hero fight.</summary>
    public Dictionary<string, int> SkillExp { get; set; } = [];
}
