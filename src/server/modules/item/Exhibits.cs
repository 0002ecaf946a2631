namespace Vantor.Server;

// The museum: pieces put in from the bag stay there for good.
public static class Exhibits
{
    private const int NoSuchMuseum = -1;

    /// <summary>The caller's museum, another player's, or that of a rival in the caller's logs.</summary>
    [Api("item.getMuseum")]
    private static JsonObject GetMuseum(Call call)
    {
        var uid = call.Args.OptionalText("uid") ?? call.Player.Id;
        List<MuseumPiece> pieces;
        long coins = 0;
        if (call.Db.Find<Player>(uid) is not null)
        {
            var museum = call.Db.Find<Museum>(uid);
            (pieces, coins) = (museum?.Pieces ?? [], museum?.Coins ?? 0);
        }
        // The board's own collectors open from their rows, so theirs are shown as the board counts them.
        else if (
            call.Server.Service<Collectors>().All.FirstOrDefault(collector => collector.Uid == uid) is { } collector
        )
            pieces = collector.Pieces;
        else if (Match.NamedRival(call) is { } rival)
            pieces = Collectors.MadeUpMuseum(call.Server, Collectors.SeedOf(uid), PlayerLevels.Of(rival.Exp));
        else
            throw new Refusal(NoSuchMuseum);
        return new() { ["items"] = Museum.Encode(pieces), ["coins"] = coins };
    }

    [Api("item.putMuseum")]
    private static JsonObject PutIntoMuseum(Call call)
    {
        var inventory = new Inventory(call);
        var item = inventory.Loose(call.Args.Text("guid"));
        ItemRefusals.Require(item.Code == call.Args.Text("item_code") && item.Level == call.Args.Int("level"));
        var count = call.Args.Int("count", min: 1, max: item.Stack);
        inventory.Take(item, count);
        call.Db.GetOrAdd<Museum>(call.Player.Id).Add(item.Code, count);
        return new() { ["use_item"] = item.ToReply() };
    }
}
