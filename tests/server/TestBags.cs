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
}
