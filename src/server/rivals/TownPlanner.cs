using static Vantor.Server.Kinds;

namespace Vantor.Server;

/// <summary>Lays a village out as a careful player would: stores and towers behind the walls, the rest around them.</summary>
internal sealed partial class TownPlanner
{
    /// <summary>What lies beyond is left for the attacker to land on.</summary>
    private static readonly Area Land = Area.Middle(38, 38);

    /// <summary>Who gets a place behind the walls first, and how far out: 0 is the middle, 1 the outermost lot.</summary>
    // csharpier-ignore
    private static readonly (int Kind, double Reach)[] Sheltered =
    [
        (GoldStorage, 0.5), (Barn, 0.5), (Castle, 0), (Bombard, 0.4), (BombTower, 0.3), (AntiAirTower, 0.5),
        (VulcanStatue, 0.7), (Ballista, 1), (ArcherTower, 1), (JupiterStatue, 0.7), (IceTower, 0.6), (HeroPost, 0.5),
        (GoldMine, 1), (Farm, 1), (Laboratory, 1), (Temple, 1),
    ];

    private readonly TownRules _rules;
    private readonly Random _random;
    private readonly Ramparts _ramparts;
    private readonly List<Site> _sites = [];
    private readonly int?[,] _kindAt = new int?[Area.Grid, Area.Grid];

    private TownPlanner(TownRules rules, Random random) =>
        (_rules, _random, _ramparts) = (rules, random, Ramparts.Plan(random, rules.Allowed(Wall)));

    public static List<Site> Plan(TownRules rules, Random random)
    {
        var planner = new TownPlanner(rules, random);
        planner.Build();
        planner.LayTraps();
        planner.Decorate();
        return planner._sites;
    }

    private void Build()
    {
        Put(TownCenter, Area.Middle(_rules.Side(TownCenter), _rules.Side(TownCenter)));
        foreach (var wall in _ramparts.Walls)
            Put(Wall, wall);

        var lots = _ramparts.Rooms.SelectMany(Ramparts.Lots).Where(IsFree).ToList();
        var radius = lots.Select(lot => lot.FromCentre).DefaultIfEmpty().Max();
        foreach (var (kind, reach) in Sheltered)
            for (var i = 0; i < CountOf(kind); i++)
                PutInside(kind, lots, reach * radius);
        foreach (var kind in (int[])[Shrine, Barracks, Camp, Hut])
            for (var i = 0; i < CountOf(kind); i++)
                PutOutside(kind);
    }

    private int CountOf(int kind) =>
        kind switch
        {
            HeroPost => Math.Min(_rules.HeroPosts, Math.Max(1, _rules.HeroPosts - 1)),
            Hut => Math.Min(_rules.Allowed(Hut), 2 + _rules.TownLevel / 3),
            // A young town has not yet raised the towers that its latest town centre allows.
            >= ArcherTower and <= BombTower when _rules.TownLevel < Rivals.GrownLevel => _rules.Allowed(
                kind,
                Math.Max(1, _rules.TownLevel - 1)
            ),
            _ => _rules.Allowed(kind),
        };

    private void PutInside(int kind, List<Area> lots, double distance)
    {
        const double SpreadWeight = 0.6;
        if (lots.Count == 0)
        {
            PutOutside(kind);
            return;
        }
        var lot = lots.MinBy(it =>
            Math.Abs(it.FromCentre - distance) - SpreadWeight * Apart(kind, it) + _random.NextDouble()
        );
        lots.Remove(lot);
        Put(kind, lot.Squares(_rules.Side(kind)).MaxBy(square => square.FromCentre));
    }

    /// <summary>As close in as a lane between the buildings allows, and opposite an earlier one where it can be.</summary>
    private void PutOutside(int kind)
    {
        const double SpreadWeight = 0.1;
        var side = _rules.Side(kind);
        var opposite = _sites
            .Where(site => site.Area.Width == side)
            .SelectMany(site => _ramparts.Images(site.Area))
            .Where(IsOpen)
            .ToList();
        var places = opposite.Count > 0 ? opposite : [.. Land.Squares(side).Where(IsOpen)];
        if (places.Count > 0)
            Put(kind, places.MinBy(place => place.FromCentre - SpreadWeight * Apart(kind, place)));

        bool IsOpen(Area area) => IsFree(area) && !IsWalledIn(area) && HasOnly(Wall, area.Grown(1));
    }

    /// <summary>The distance to the nearest of a kind, as far as it matters for covering the village.</summary>
    private double Apart(int kind, Area area)
    {
        var nearest = 16.0;
        foreach (var site in _sites)
            if (site.Kind == kind)
                nearest = Math.Min(nearest, site.Area.DistanceTo(area));
        return nearest;
    }

    private bool IsWalledIn(Area area) => _ramparts.Rooms.Exists(area.Overlaps);

    private bool IsFree(Area area) => Land.Holds(area) && HasOnly(null, area);

    private bool HasOnly(int? kind, Area area)
    {
        for (var x = area.X; x < area.X + area.Width; x++)
        for (var y = area.Y; y < area.Y + area.Height; y++)
            if (_kindAt[x, y] is { } found && found != kind)
                return false;
        return true;
    }

    private void Put(int kind, Area area)
    {
        _sites.Add(new(kind, area));
        foreach (var cell in area.Cells)
            _kindAt[cell.X, cell.Y] = kind;
    }
}
