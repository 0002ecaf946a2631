/*
 * Converts a stage plan to bytes by grouping its sites by kind and level and passing them to
 * CompactMapWriter. The writer calls Extras straight after each object's cell, so the extra bytes
 * land where they belong.
 */
namespace Vantor.Server;

/// <summary>Writes a campaign stage's village in the compact map format, in which the client reads it.</summary>
public static class CompactMap
{
    public static byte[] Write(StagePlan plan, TownRules rules)
    {
        var map = new CompactMapWriter();
        // Heroes go to posts in the order written, not listed: posts of levels 1, 2, 1 are grouped
        // as 1, 1, 2, so the second listed post gets the third hero.
        var heroes = new Queue<StagePlan.Champion>(plan.Heroes);
        map.Runs(
            plan.Read(rules).GroupBy(it => (it.Site.Kind, it.Level), it => it.Site.Area),
            area => area.X + area.Y * Area.Grid,
            (kind, level, _) => Extras(kind, level)
        );
        return map.ToArray();

        void Extras(int kind, int level)
        {
            switch (kind)
            {
                case Kinds.TownCenter:
                    map.TroopLevels([]);
                    break;
                case Kinds.GoldMine or Kinds.Farm:
                    map.Ambush(0, 0);
                    break;
                case Kinds.Castle:
                    map.Garrison([.. plan.Garrison.Select(guard => (guard.Id, guard.Count, guard.Level))]);
                    break;
                case Kinds.BombTower:
                    map.BombLoad(rules.Value(kind, level, "m_LoadCapacityGold"));
                    break;
                case Kinds.HeroPost:
                    var hero =
                        heroes.Count > 0 ? heroes.Dequeue() : throw new InvalidDataException("A post has no hero.");
                    map.Hero(hero.Id, hero.Level, hero.Star);
                    break;
            }
        }
    }
}
