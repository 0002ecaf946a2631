namespace Vantor.Server.Tests;

/// <summary>Reads and changes a player's bag in the store, as a test sets the scene.</summary>
public static class TestBags
{
    public static Bag ReadBag(this TestServer server, ApiClient client) =>
        server.Server.Context.Store.Transact(db => db.Get<Bag>(client.Uid));

    public static void EditBag(this TestServer server, ApiClient client, Action<Bag> change) =>
        server.Server.Context.Store.Transact(db => change(db.Get<Bag>(client.Uid)));

    /// <summary>Puts a stack into the next cell and gives its guid.</summary>
    public static string Give(this TestServer server, ApiClient client, string code, int stack = 1, int level = 0)
    {
        var item = new OwnedItem
        {
            Code = code,
            Stack = stack,
            Level = level,
            Position = server.ReadBag(client).Items.Count,
        };
        server.EditBag(client, bag => bag.Items.Add(item));
        return item.Guid;
    }

    /// <summary>Puts a piece on a hero, as the bag's wear button leaves it.</summary>
    public static void Wear(
        this TestServer server,
        ApiClient client,
        string code,
        int heroId,
        int part,
        int level = 0
    ) => server.EditBag(client, bag => bag.Items.Add(Worn(code, heroId, part, level)));

    /// <summary>A piece as a hero wears it: one, in the place of its part.</summary>
    public static OwnedItem Worn(string code, int heroId, int part, int level = 0) =>
        new()
        {
            Code = code,
            Stack = 1,
            Level = level,
            HeroId = heroId,
            Position = part,
        };
}

/// <summary>Sets what the server has seen a player do, as a test that claims a task sets the scene.</summary>
public static class TestTallies
{
    /// <summary>
    /// Counts a great deal of every kind of work as done since his tasks were drawn, and draws them a month back for
    /// what his collectors make on the clock.
    /// </summary>
    public static void DoAGreatDeal(this TestServer server, ApiClient client) =>
        server.Server.Context.Store.Transact(db =>
        {
            var tally = Deeds.Of(db, client.Uid).Tally;
            (tally.Battles, tally.Obstacles, tally.Donated) = (1_000, 1_000, 1_000_000);
            (tally.Decomposed, tally.Compounded, tally.HeroFed, tally.Chests) = (1_000, 1_000, 1_000_000, 1_000);
            var deeds = Deeds.Of(db, client.Uid);
            (deeds.BattlesWon, deeds.DefencesWon, deeds.MostHonour) = (1_000, 1_000, 1_000_000);
            db.GetOrAdd<CampaignProgress>(client.Uid).Stars[0] = new string('3', 30);
            db.Get<Player>(client.Uid).HonourEarned += 1_000_000;
            foreach (var task in GuildMember.Of(db, client.Uid).GuildTasks.Slots)
                task.DrawnAt -= 30 * 24 * 3600;
        });
}
