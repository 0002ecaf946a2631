/*
 * Fills the gaps in a village once its buildings and walls stand: traps first, then ornaments and
 * wild growth. Both passes read the sites and the grid that the earlier steps filled and add to
 * them through Put, so each piece narrows the room for the next. They also share one random
 * stream, so changing the order or number of draws changes the village that a seed gives.
 */
using static Vantor.Server.Kinds;

namespace Vantor.Server;

// What goes into the gaps: traps, ornaments, and the wilds that were never cleared.
internal sealed partial class TownPlanner
{
    private static readonly int[] Flags = [.. Enumerable.Range(505, 12)];
    private static readonly int[] Trees = [501, 502, 503];
    private static readonly int[] Monuments = [TrapKeeper, HeroKeeper, 518, 520];
    /// <summary>
    /// A kind listed twice is drawn twice as often: 107 comes up 2 times in 14, 101 once.
    /// </summary>
    private static readonly int[] Wilds = [101, 102, 103, 104, 105, 107, 107, 108, 108, 109, 109, 110, 110, 111];

    /// <summary>Attackers make for the towers and the stores, so that is where the traps wait.</summary>
    private void LayTraps()
    {
        var baits = _sites.FindAll(site => site.Kind is GoldStorage or Barn or (>= ArcherTower and <= BombTower));
        var kinds = Enumerable.Range(FirstTrap, LastTrap - FirstTrap + 1).Where(kind => _rules.Allowed(kind) > 0);
        // Wide traps go first, while gaps that fit them remain.
        foreach (var kind in kinds.OrderByDescending(_rules.Side))
        {
            var side = _rules.Side(kind);
            for (var left = _rules.Allowed(kind); left > 0; left--)
            {
                var places = baits.SelectMany(bait => bait.Area.Grown(side + 1).Squares(side)).Where(IsFree).ToList();
                // Apart stops at 16, so 12 cells from the centre a kind's first trap scores 4 plus
                // the random part, and one 5 cells from its like -7.
                if (places.Count > 0)
                    Put(kind, places.MaxBy(place => Apart(kind, place) - place.FromCentre + _random.Between(0, 4)));
            }
        }
    }

    private void Decorate()
    {
        foreach (var kind in Monuments.Where(kind => _rules.Allowed(kind) > 0 && _random.Next(2) == 0))
            PutOutside(kind);

        var flags = Flags.Where(kind => _rules.Allowed(kind) > 0).ToList();
        foreach (var flag in new[] { _random.Pick(flags), _random.Pick(flags) }.Distinct())
            PutInPattern(flag, Wall);
        foreach (var tree in Trees.Where(kind => _rules.Allowed(kind) > 0))
        {
            PutInPattern(tree, Barracks);
            PutInPattern(tree, _random.Pick([Hut, Farm, Camp]));
        }

        // Counts tries, not pieces: a spot that fails is not drawn again.
        for (var attempts = 40; attempts > 0; attempts--)
        {
            var kind = _random.Pick(Wilds);
            var place = new Area(
                _random.Next(Area.Grid),
                _random.Next(Area.Grid),
                _rules.Side(kind),
                _rules.Side(kind)
            );
            // Land.Holds must come first, since HasOnly indexes the grid unchecked and a random
            // place can run over its edge.
            if (Land.Holds(place) && HasOnly(null, place.Grown(2)) && !IsWalledIn(place))
                Put(kind, place);
        }
    }

    /// <summary>Puts an ornament next to a building of some kind, and repeats it in the village's symmetry.</summary>
    private void PutInPattern(int ornament, int beside)
    {
        var cells = _sites.Where(site => site.Kind == beside).SelectMany(site => site.Area.Rim).Distinct();
        // A pattern counts only if every image is free, so it is never laid in part.
        var patterns = cells.Select(_ramparts.Images).Where(images => images.All(IsFree)).ToList();
        foreach (var cell in patterns.Count > 0 ? _random.Pick(patterns) : [])
            Put(ornament, cell);
    }
}
