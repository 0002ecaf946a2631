namespace Vantor.Server;

/// <summary>
/// The players that the server keeps so that no social screen is empty for one player on one machine. They are made
/// once, from a fixed seed, each with a village from the rival planner.
/// </summary>
public sealed class Residents : Document
{
    public const int Count = 8;
    private const int Seed = 1917;
    public const string Key = "residents";

    public List<string> Ids { get; set; } = [];

    /// <summary>The roster, made on first use in the call's transaction.</summary>
    public static Residents Of(Call call)
    {
        if (call.Db.Find<Residents>(Key) is { } roster)
            return roster;
        roster = call.Db.Add(new Residents { Id = Key });
        var random = new Random(Seed);
        for (int i = 0; i < Count; i++)
            roster.Ids.Add(Make(call, random, i).Id);
        return roster;
    }

    public IEnumerable<Player> Players(Call call) => call.Db.Readable<Player>(Ids);

    private static Player Make(Call call, Random random, int index)
    {
        int townLevel = 3 + random.Next(6);
        var rival = Rivals.Make(call.Content, townLevel, Seed + index);
        var id = random.GetHexString(32, lowercase: true);
        var player = call.Db.Add(
            new Player
            {
                Id = id,
                IsResident = true,
                Nickname = rival.Name,
                Head = rival.Head,
                CreatedAt = call.Now,
                Exp = rival.Exp,
                AchievePoint = random.Next(200, 2400),
                TownLevel = townLevel,
                TroopLevels = rival.TroopLevels,
                Gold = rival.Gold,
                Food = rival.Food,
                SeenAt = call.Now - random.Next(600, 5 * 86400),
                FriendTryOption = random.Next(2),
            }
        );
        call.Db.Add(new HeroRoster { Id = id, Heroes = rival.Heroes });
        var village = new Village(call.Db, id);
        foreach (var (_, record) in rival.ToVillage(call.Now))
            village.Put(record!.AsObject().DeepClone().AsObject());
        return player;
    }
}
