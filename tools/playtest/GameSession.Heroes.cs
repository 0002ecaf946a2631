namespace Vantor.Playtest;

public sealed partial class GameSession
{
    /// <summary>Adds a shrine and heroes, each in an attack slot and at a post as far as the slots go.</summary>
    public void GiveHeroes(int shrineLevel, params QVObjectID[] kinds)
    {
        OnServer(
            (_, player) =>
            {
                foreach ((int index, QVObjectID kind) in kinds.Index())
                    player.Heroes.Add(
                        new()
                        {
                            Id = (int)kind,
                            Hp = Skirmish.HeroRecord(kind).hp,
                            Slot = index + 1,
                            AttackSlot = index + 1,
                            Position = new MapPos(10 + 3 * index, 36).ToIndex(ObjectType.OT_Building),
                        }
                    );
            }
        );
        Grant(new Plot(QVObjectID.BID_Shrine, shrineLevel, 12, 30));
    }
}
