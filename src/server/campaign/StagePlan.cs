using static Vantor.Server.Kinds;

namespace Vantor.Server;

/// <summary>A village as content/campaign draws it. The README there explains the drawing.</summary>
public sealed record StagePlan
{
    private const char Grass = '.';

    // csharpier-ignore
    private static readonly Dictionary<char, int> Legend = new()
    {
        ['T'] = TownCenter, ['u'] = Hut, ['m'] = GoldMine, ['f'] = Farm, ['G'] = GoldStorage, ['F'] = Barn,
        ['b'] = Barracks, ['c'] = Camp, ['l'] = Laboratory, ['s'] = Shrine, ['t'] = Temple, ['#'] = Wall,
        ['C'] = Castle, ['A'] = ArcherTower, ['M'] = Bombard, ['I'] = IceTower, ['V'] = VulcanStatue,
        ['J'] = JupiterStatue, ['B'] = Ballista, ['X'] = AntiAirTower, ['R'] = BombTower, ['H'] = HeroPost,
        ['1'] = 701, ['2'] = 702, ['3'] = 703, ['5'] = 705, ['6'] = 706,
        ['!'] = 505, ['|'] = 507, ['^'] = 501, ['*'] = 502, ['n'] = 518, ['w'] = TrapKeeper,
        ['o'] = 101, ['O'] = 102, ['%'] = 107, ['&'] = 109, ['@'] = 110,
    };

    public string[] Map { get; init; } = [];

    /// <summary>By letter; 1 where none is given.</summary>
    public Dictionary<char, int> Levels { get; init; } = [];

    /// <summary>They take the posts in reading order.</summary>
    public Champion[] Heroes { get; init; } = [];
    public Guard[] Garrison { get; init; } = [];

    /// <summary>The drawing, set in the middle of the grid. A building begins at the first cell that no other covers.</summary>
    /// <exception cref="InvalidDataException">It is too large, or a letter is unknown or does not fill its square.</exception>
    public IEnumerable<(Site Site, int Level)> Read(TownRules rules)
    {
        var frame = Area.Middle(Map.Select(row => row.Length).DefaultIfEmpty().Max(), Map.Length);
        if (frame.Width > Area.Grid || frame.Height > Area.Grid)
            throw new InvalidDataException("The drawing is larger than the grid.");
        var covered = new HashSet<Area>();
        foreach (var cell in frame.Cells.Where(cell => LetterAt(cell) != Grass && !covered.Contains(cell)))
        {
            var letter = LetterAt(cell);
            var side = Legend.TryGetValue(letter, out var kind) ? rules.Side(kind) : 0;
            var area = cell with { Width = side, Height = side };
            if (side == 0 || !area.Cells.All(part => LetterAt(part) == letter && covered.Add(part)))
                throw new InvalidDataException($"The '{letter}' in row {cell.Y - frame.Y + 1} is no whole building.");
            yield return (new(kind, area), Levels.GetValueOrDefault(letter, 1));
        }

        char LetterAt(Area cell) =>
            Map.ElementAtOrDefault(cell.Y - frame.Y) is { } row && cell.X - frame.X < row.Length
                ? row[cell.X - frame.X]
                : Grass;
    }

    public sealed record Champion(int Id, int Level, int Star);

    public sealed record Guard(int Id, int Count, int Level);
}
