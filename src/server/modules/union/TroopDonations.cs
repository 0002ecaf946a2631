using System.Text.Json.Nodes;

namespace Vantor.Server;

// Troops given to a member's request in the guild room. The donor's client takes the troop out of its storage in the
// next sync, so until then the server counts it against what the last sync holds.
public static class TroopDonations
{
    public const int MostGivenToARequest = 5;
    private const int TrainingOffset = 200;

    [Api("union.sendSoldier")]
    private static JsonObject SendSoldier(Call call)
    {
        var donor = call.Player;
        string receiver = call.Args.Text("receive_id");
        string messageId = call.Args.Text("message_id", maxLength: 64);
        var troop = call.Args.Table("soldier_data");
        int id = troop.Int("avatar_id");
        var chat = call.Server.Service<ChatService>();
        if (
            call.Db.Find<Guild>(donor.GuildId) is not { } guild
            || !guild.Members.Contains(donor.Id)
            || chat.TroopAsks.FindTroopRequest(call.Db, guild.Id, messageId) is not { } request
            || request.RequesterId != receiver
            || receiver == donor.Id
            || call.Content.Member("Avatars", "id", id) is not { } kind
            || id - Kinds.FirstTroopId is < 0 or >= Kinds.TroopCount
        )
            return new() { ["ret"] = false };
        int space = (int)kind["m_HousingSpace"]!;
        if (
            request.Filled + space > request.Space
            || request.Given.GetValueOrDefault(donor.Id) >= MostGivenToARequest
            || Held(call, donor, id) < 1
        )
            return new() { ["ret"] = false };
        var unsynced = GuildMember.Of(call.Db, donor.Id).DonationsUnsynced;
        unsynced[id] = unsynced.GetValueOrDefault(id) + 1;
        Experience.Earn(call.Db, donor, space);
        Deeds.Of(call.Db, donor.Id).Tally.Donated += space;
        int level = Math.Max(1, donor.TroopLevels.ElementAtOrDefault(id - Kinds.FirstTroopId));
        Give(call, guild, request, new(donor.Id, donor.Nickname, id, level, space));
        return new() { ["ret"] = true, ["cur_vol"] = request.Filled };
    }

    /// <summary>
    /// A login reloads the village from the server, so the client will never sync the removal of what it gave before:
    /// the server takes those troops out of the storage itself.
    /// </summary>
    [OnLogin]
    private static void TakeOutGiven(Call call, Player player)
    {
        var unsynced = GuildMember.Of(call.Db, player.Id).DonationsUnsynced;
        foreach (var (id, given) in unsynced)
        {
            int stored = player.Army.Storage.GetValueOrDefault(id - TrainingOffset);
            if (stored <= given)
                player.Army.Storage.Remove(id - TrainingOffset);
            else
                player.Army.Storage[id - TrainingOffset] = stored - given;
        }
        unsynced.Clear();
    }

    /// <summary>The guild castle's fill, which the request button of other members' clients never sees.</summary>
    [Api("union.updateSoldierVol")]
    private static JsonObject UpdateSoldierVol(Call call)
    {
        int total = call.Args.Int("total_vol", min: 0, max: call.Server.Service<Limits>().CastleRoom);
        int current = call.Args.Int("cur_vol", min: 0, max: total);
        if (new Village(call.Db, call.Player.Id).OfKind(Kinds.Castle).FirstOrDefault() is { } castle)
            (castle["cur_vol"], castle["total_vol"]) = (current, total);
        return [];
    }

    /// <summary>One troop into a request, from a player or a bot: the request, the counts, the castle and the chat.</summary>
    public static void Give(Call call, Guild guild, TroopRequest request, Gift gift)
    {
        request.Filled += gift.Space;
        request.Given[gift.DonorId] = request.Given.GetValueOrDefault(gift.DonorId) + 1;
        if (call.Db.Find<Player>(request.RequesterId) is { } player)
        {
            GuildMember.Of(call.Db, player.Id).TroopsReceived++;
            Garrison(call, player, gift);
        }
        else if (call.Db.Find<GuildBot>(request.RequesterId) is { } asker)
            asker.TroopsReceived++;
        if (call.Db.Find<Player>(gift.DonorId) is { } giver)
            GuildMember.Of(call.Db, giver.Id).TroopsGiven++;
        else if (call.Db.Find<GuildBot>(gift.DonorId) is { } bot)
            bot.TroopsGiven++;
        call.Server.Service<ChatService>()
            .TroopAsks.TellDonation(
                call.Db,
                guild.Id,
                request,
                new(gift.DonorName, gift.TroopId, gift.Level, gift.Space)
            );
    }

    public sealed record Gift(string DonorId, string DonorName, int TroopId, int Level, int Space);

    /// <summary>The troops of a kind that the last sync holds, less those given since.</summary>
    private static int Held(Call call, Player player, int id) =>
        player.Army.Storage.GetValueOrDefault(id - TrainingOffset)
        - GuildMember.Of(call.Db, player.Id).DonationsUnsynced.GetValueOrDefault(id);

    /// <summary>The receiver's castle record takes the troop, so that he finds it at login even if he was away.</summary>
    private static void Garrison(Call call, Player player, Gift gift)
    {
        if (new Village(call.Db, player.Id).OfKind(Kinds.Castle).FirstOrDefault() is not { } castle)
            return;
        if (castle["solider_list"] is not JsonArray troops)
            castle["solider_list"] = troops = [];
        if (
            troops
                .OfType<JsonObject>()
                .FirstOrDefault(t => (int?)t["avatar_id"] == gift.TroopId && (int?)t["level"] == gift.Level) is
            { } same
        )
            same["num"] = (int)same["num"]! + 1;
        else
            troops.Add(
                new JsonObject
                {
                    ["avatar_id"] = gift.TroopId,
                    ["num"] = 1,
                    ["level"] = gift.Level,
                }
            );
        castle["cur_vol"] = ((int?)castle["cur_vol"] ?? 0) + gift.Space;
    }

    /// <summary>
    /// A sync's storage removals take the troops given since the last one off the unsynced count first; only the rest
    /// is spent in the battle under way, so that a troop given is never deployed as well.
    /// </summary>
    [OnSync]
    private static void SettleDonations(Call call, Args changes, JsonObject reply)
    {
        var unsynced = call.Own<GuildMember>().DonationsUnsynced;
        foreach (var (removed, count) in Fight.Removals(changes))
        {
            int id = removed + TrainingOffset;
            var given = Math.Min(unsynced.GetValueOrDefault(id), count);
            if (given > 0)
                unsynced[id] -= given;
            Fight.CountRemoval(call, removed, count - given);
        }
        if (unsynced.Count == 0)
            return;
        // What the storage no longer holds cannot be given twice.
        foreach (var (id, count) in unsynced.ToList())
        {
            int held = call.Player.Army.Storage.GetValueOrDefault(id - TrainingOffset);
            if (Math.Min(count, held) <= 0)
                unsynced.Remove(id);
            else
                unsynced[id] = Math.Min(count, held);
        }
    }
}
