namespace Vantor.Server;

/// <summary>The walls of a village: a keep in the middle, and compartments added around it in a symmetric pattern.</summary>
internal sealed class Ramparts
{
    /// <summary>Most buildings are this wide, so compartments are cut to hold whole rows of them.</summary>
    public const int Lot = 3;

    private const int Drafts = 3;
    private const int RoomsTried = 60;

    private static readonly Area Bounds = Area.Middle(28, 28);
    private static readonly int[] RoomSides = [3, 3, 4, 6, 6, 7, 9, 10];
    private static readonly (int Width, int Height)[] Keeps = [(4, 4), (4, 4), (4, 10), (10, 4), (10, 10), (10, 12)];

    private static readonly Func<Area, Area[]>[] Symmetries =
    [
        area => [area, area.Turned.Turned, area.Turned, area.Turned.Turned.Turned],
        area => [area, area.Turned.Turned, area.Flipped, area.Flipped.Turned.Turned],
        area => [area, area.Turned.Turned],
        area => [area, area.Flipped],
    ];

    private readonly Func<Area, Area[]> _symmetry;

    private Ramparts(Random random, int budget, Func<Area, Area[]> symmetry)
    {
        _symmetry = symmetry;
        var keeps = Keeps.Select(size => Area.Middle(size.Width, size.Height));
        Add([random.Pick([.. keeps.Where(keep => keep.Rim.Count() <= budget)])]);
        while (BestAnnex(random, budget) is { } rooms)
            Add(rooms);
    }

    /// <summary>The insides of the compartments, the keep first.</summary>
    public List<Area> Rooms { get; } = [];
    public HashSet<Area> Walls { get; } = [];

    /// <summary>The roomiest of a few drafts that use no more walls than the budget.</summary>
    public static Ramparts Plan(Random random, int budget)
    {
        var symmetry = random.Pick(Symmetries);
        return Enumerable
            .Range(0, Drafts)
            .Select(_ => new Ramparts(random, budget, symmetry))
            .MaxBy(draft => draft.Rooms.Sum(room => Lots(room).Count()) + draft.Rooms.Count)!;
    }

    /// <summary>The places for buildings along a compartment's walls. Spare cells make a lane through its middle.</summary>
    public static IEnumerable<Area> Lots(Area room) =>
        from x in Offsets(room.Width)
        from y in Offsets(room.Height)
        select new Area(room.X + x, room.Y + y, Lot, Lot);

    /// <summary>An area and its images in the village's symmetry.</summary>
    public Area[] Images(Area area) => [.. _symmetry(area).Distinct()];

    private static IEnumerable<int> Offsets(int side) =>
        from i in Enumerable.Range(0, side / Lot)
        select i * Lot + (2 * i >= side / Lot ? side % Lot : 0);

    private Area[]? BestAnnex(Random random, int budget) =>
        (
            from attempt in Enumerable.Range(0, RoomsTried)
            let rooms = Images(Beside(random.Pick(Rooms), random))
            where rooms.All(room => Bounds.Holds(room) && Rooms.Concat(rooms).All(other => CanAdjoin(room, other)))
            where !rooms.Any(Rooms.Contains)
            let cost = rooms.SelectMany(room => room.Rim).Distinct().Count(cell => !Walls.Contains(cell))
            where Walls.Count + cost <= budget
            // Cheap, and close in, so that the village stays compact.
            orderby rooms.Sum(room => Math.Sqrt(Lots(room).Count())) / (cost + 1) / (4 + rooms[0].FromCentre) descending
            select rooms
        ).FirstOrDefault();

    /// <summary>Neighbours share a wall: they neither overlap nor stand with two walls back to back.</summary>
    private static bool CanAdjoin(Area room, Area other) =>
        room == other
        || !room.Grown(1).Overlaps(other) && (room.Grown(2).Overlaps(other) || !room.Grown(3).Overlaps(other));

    private static Area Beside(Area room, Random random)
    {
        var (width, height) = (random.Pick(RoomSides), random.Pick(RoomSides));
        var (x, y) = (Along(room.X, room.Width, width), Along(room.Y, room.Height, height));
        return random.Next(4) switch
        {
            0 => new(room.X - 1 - width, y, width, height),
            1 => new(room.X + room.Width + 1, y, width, height),
            2 => new(x, room.Y - 1 - height, width, height),
            _ => new(x, room.Y + room.Height + 1, width, height),
        };

        // Flush with either end, or in the middle.
        int Along(int start, int side, int own) => start + (side - own) * random.Next(3) / 2;
    }

    private void Add(Area[] rooms)
    {
        Rooms.AddRange(rooms);
        Walls.UnionWith(rooms.SelectMany(room => room.Rim));
    }
}
