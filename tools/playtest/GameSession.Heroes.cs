namespace Vantor.Playtest;

public sealed partial class GameSession
{
    /// <summary>Adds a shrine and heroes, each in an attack slot and at a post as far as the slots go.</summary>
    public void GiveHeroes(int shrineLevel, params QVObjectID[] kinds)
    {
        // A post on top of an obstacle would be removed in a battle.
        MapPos[] posts =
        [
            .. Enumerable
                .Range(0, 18)
                .Select(i => new MapPos(8 + 3 * (i / 2), 35 + 3 * (i % 2)))
                .Where(cell => !VZMapManager.instance.IsOccupancy(new MapRect(cell, 2, 2))),
        ];
        OnServer<Vantor.Server.HeroRoster>(roster =>
        {
            foreach ((int index, QVObjectID kind) in kinds.Index())
                roster.Heroes.Add(
                    new()
                    {
                        Id = (int)kind,
                        Hp = Skirmish.HeroRecord(kind).hp,
                        Slot = index + 1,
                        AttackSlot = index + 1,
                        Position = posts[index].ToIndex(ObjectType.OT_Building),
                    }
                );
        });
        MapPos plot = VZMapManager.instance.FindEmptyPos(new MapPos(12, 28), 4, 4);
        Grant(new Plot(QVObjectID.BID_Shrine, shrineLevel, plot.x, plot.y));
    }
}
