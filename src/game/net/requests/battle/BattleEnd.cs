namespace Vantor.Net;

/// <summary>What the answer to a battle's end brought, for the result window to show.</summary>
/// <param name="Taken">False when the server refused the report.</param>
public sealed record BattleEnd(bool Taken)
{
    /// <summary>Each item won, with how many of it came.</summary>
    public IReadOnlyList<(Item Item, int Gained)> Found { get; init; } = [];

    public int Crystals { get; init; }

    /// <summary>The diamonds of a special task done in the raid.</summary>
    public int TaskDiamonds { get; init; }

    /// <summary>A red tip that the report calls for, though it was taken.</summary>
    public string? Warning { get; init; }
}
