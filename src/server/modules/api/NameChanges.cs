/*
 * Renames the calling player, checking the name before any card is taken, so a refused name costs
 * nothing.
 */
namespace Vantor.Server;

// Changing a player's name.
public static class NameChanges
{
    private const int MaxNameLength = 10;
    private const string RenameCard = "2060001";
    private const int NameForbidden = -1;
    private const int NoRenameCard = -2;

    /// <summary>The first name is free, and each later one takes a rename card.</summary>
    [Api("api.changeName")]
    private static JsonObject ChangeName(Call call)
    {
        var player = call.Player;
        var name = call.Args.Text("nickname", MaxNameLength);
        Args.Require(!string.IsNullOrWhiteSpace(name), "nickname");
        // A name that cleaning alters is refused, not silently replaced; the refusal carries the
        // cleaned form.
        if (BannedWords.Clean(call.Content, name) is var cleaned && cleaned != name)
            throw new Refusal(NameForbidden, Reply.Of(new { result = new { code = 0, data = cleaned } }));

        var result = new JsonObject { ["code"] = 0 };
        // Length decides who pays: an 11-character nickname changes free, one of 10 or fewer needs
        // a card. A name longer than the limit must therefore never be stored here.
        if (player.Nickname.Length <= MaxNameLength)
        {
            var bag = new Inventory(call);
            if (bag.Find(call.Args.OptionalText("use_item") ?? "") is not { Code: RenameCard } card)
                throw new Refusal(NoRenameCard, Reply.Of(new { result = new { code = NoRenameCard } }));
            result["item"] = bag.Take(card, 1).ToReply();
        }
        player.Nickname = name;
        return new() { ["result"] = result };
    }
}
