namespace Vantor.Art;

/// <summary>
/// The areas whose pictures load apart. The village's load at start; each other's load when a window or screen that
/// names the area first opens, and may go again once none that names it is open.
/// </summary>
public static class ArtAreas
{
    /// <summary>The village, its buildings, figures and effects, which raids and replays share. Kept for the process.</summary>
    public const string Village = "village";

    /// <summary>The title picture, behind the screens before the village and on the raid side of the battle chooser.</summary>
    public const string Title = "title";

    /// <summary>The campaign's map.</summary>
    public const string Campaign = "campaign";

    /// <summary>The heroes' large portraits, which the hero windows show.</summary>
    public const string Heroes = "heroes";

    /// <summary>The emoji, which the game draws from the system's font as they are first shown.</summary>
    public const string Chat = "chat";

    /// <summary>The tile game's backdrop, online and offline.</summary>
    public const string Tiles = "tiles";

    /// <summary>The colosseum's hall, behind its window and the hero fight's result.</summary>
    public const string Arena = "arena";

    /// <summary>The empire war's map, under the battle chooser.</summary>
    public const string EmpireWar = "empirewar";

    /// <summary>The dice race's board.</summary>
    public const string Race = "race";

    /// <summary>The city war's map, behind its cities.</summary>
    public const string CityWar = "citywar";

    /// <summary>The force war's map and minimap.</summary>
    public const string ForceWar = "forcewar";
}
