namespace Vantor.Server;

public sealed partial class Player
{
    public List<string> Friends { get; set; } = [];

    /// <summary>Who has asked this player for friendship, and when.</summary>
    public List<FriendAsk> FriendRequests { get; set; } = [];

    /// <summary>What others type to ask this player for friendship.</summary>
    public string FriendCode() => Id.Length > FriendCodeLength ? Id[..FriendCodeLength] : Id;

    public const int FriendCodeLength = 10;

    public sealed record FriendAsk(string From, long At);
}

public static partial class InviteModule
{
    private const int NotFound = -1;
    private const int TooManyFriends = -3;
    private const int AlreadyFriends = -4;
    private const int OtherServer = -6;
    private const int TooManyRequests = -7;
    private const int MyListFull = -7;
    private const int TheirListFull = -8;
    private const int MostRequests = 30;
    private const int DefaultFriendMax = 15;
    private const int MaxCode = 32;
    private const int Accept = 1;
    private const int Refuse = 2;

    /// <summary>A resident accepts a request once this long has passed, when residents act on the clock.</summary>
    public const int ResidentAnswerSeconds = 10;

    [OnNewPlayer]
    private static void AskForFriendship(Call call, Player player)
    {
        var first = Residents.Of(call).Ids[0];
        player.FriendRequests.Add(new Player.FriendAsk(first, call.Now));
    }

    /// <summary>The list form, or with "vo" 1 the ids alone as "count#id:1|id:1".</summary>
    [Api("invite.getFriends")]
    private static JsonObject GetFriends(Call call)
    {
        CatchUp(call);
        var me = call.Player;
        if (call.Args.OptionalInt("vo") == 1)
        {
            var ids = string.Join('|', me.Friends.Select(id => id + ":1"));
            return new() { ["fmt"] = me.FriendTryOption, ["invite"] = $"{me.Friends.Count}#{ids}" };
        }
        return new()
        {
            ["fmt"] = me.FriendTryOption,
            ["invite_code"] = me.FriendCode(),
            ["friends"] = Reply.List(me.Friends.Select(id => Entry(call, call.Db.Get<Player>(id), null))),
            ["reqc"] = me.FriendRequests.Count,
        };
    }

    [Api("invite.getRequests")]
    private static JsonObject GetRequests(Call call)
    {
        CatchUp(call);
        var asks = call.Player.FriendRequests.Select(ask => Entry(call, call.Db.Get<Player>(ask.From), ask.At));
        return new() { ["requests"] = Reply.List(asks) };
    }

    /// <summary>
    /// Asks by friend code or by player id. One who has asked already becomes a friend at once, and "friend" brings his
    /// entry, since the asker's kept list would not learn of him otherwise.
    /// </summary>
    [Api("invite.addFriend")]
    private static JsonObject AddFriend(Call call)
    {
        CatchUp(call);
        var me = call.Player;
        var code = call.Args.Text("invite_code", MaxCode).Trim().ToLowerInvariant();
        var target = Find(call, code) ?? throw new Refusal(OtherServer);
        if (target.Id == me.Id)
            throw new Refusal(NotFound);
        if (me.Friends.Contains(target.Id))
            throw new Refusal(AlreadyFriends);
        if (me.Friends.Count >= FriendMax(call))
            throw new Refusal(TooManyFriends);
        if (me.FriendRequests.Any(ask => ask.From == target.Id))
        {
            if (target.Friends.Count >= FriendMax(call))
                throw new Refusal(TooManyRequests);
            Befriend(me, target);
            return new() { ["friend"] = Entry(call, target, null) };
        }
        target.FriendRequests.RemoveAll(ask => ask.From == me.Id);
        if (target.FriendRequests.Count >= MostRequests)
            throw new Refusal(TooManyRequests);
        target.FriendRequests.Add(new Player.FriendAsk(me.Id, call.Now));
        return [];
    }

    [Api("invite.removeFriend")]
    private static JsonObject RemoveFriend(Call call)
    {
        var me = call.Player;
        var id = call.Args.Text("friend_uid", MaxCode);
        if (!me.Friends.Remove(id))
            throw new Refusal(NotFound);
        call.Db.Find<Player>(id)?.Friends.Remove(me.Id);
        return [];
    }

    /// <summary>"accept" 1 makes the asker a friend, 2 refuses. The request goes either way, unless nobody asked.</summary>
    [Api("invite.requestOp")]
    private static JsonObject AnswerRequest(Call call)
    {
        var me = call.Player;
        var id = call.Args.Text("uid", MaxCode);
        var accept = call.Args.Int("accept", min: Accept, max: Refuse) == Accept;
        if (me.FriendRequests.RemoveAll(ask => ask.From == id) == 0 || call.Db.Find<Player>(id) is not { } asker)
            throw new Refusal(NotFound);
        if (!accept || me.Friends.Contains(id))
            return [];
        // The request is spent even when a list is full, so the refusal must not undo it.
        if (me.Friends.Count >= FriendMax(call))
            return new() { ["code"] = MyListFull };
        if (asker.Friends.Count >= FriendMax(call))
            return new() { ["code"] = TheirListFull };
        Befriend(me, asker);
        return [];
    }

    private static void Befriend(Player one, Player other)
    {
        one.FriendRequests.RemoveAll(ask => ask.From == other.Id);
        other.FriendRequests.RemoveAll(ask => ask.From == one.Id);
        if (!one.Friends.Contains(other.Id))
            one.Friends.Add(other.Id);
        if (!other.Friends.Contains(one.Id))
            other.Friends.Add(one.Id);
    }

    private static int FriendMax(Call call) =>
        (int?)call.Content.Table("GameSettingAssets")["FriendMax"] ?? DefaultFriendMax;

    /// <summary>A code is the start of a player's id, so the id itself finds him too.</summary>
    private static Player? Find(Call call, string code)
    {
        if (code.Length == 0)
            return null;
        if (code.Length != Player.FriendCodeLength)
            return call.Db.Find<Player>(code);
        var id = PlayerIndex
            .Of(call)
            .Players(call)
            .Select(player => player.Id)
            .FirstOrDefault(id => id.StartsWith(code));
        return id is null ? null : call.Db.Get<Player>(id);
    }

    /// <summary>Residents accept what has waited long enough, when they act on the clock at all.</summary>
    private static void CatchUp(Call call)
    {
        if (!call.Server.TimedActs)
            return;
        foreach (var resident in Residents.Of(call).Players(call))
        {
            foreach (
                var ask in resident.FriendRequests.Where(ask => call.Now - ask.At >= ResidentAnswerSeconds).ToList()
            )
            {
                resident.FriendRequests.Remove(ask);
                if (
                    call.Db.Find<Player>(ask.From) is { } asker
                    && asker.Friends.Count < FriendMax(call)
                    && resident.Friends.Count < FriendMax(call)
                )
                    Befriend(resident, asker);
            }
        }
    }

    /// <summary>A friend, or with <paramref name="askedAt"/> a request, as the friend list reads it.</summary>
    private static JsonObject Entry(Call call, Player player, long? askedAt)
    {
        var entry = new JsonObject
        {
            ["uid"] = player.Id,
            ["head"] = player.Head,
            ["exp"] = player.Exp,
            ["nickname"] = player.Nickname,
            ["achieve_point"] = player.AchievePoint,
            ["league"] = Leagues.TierOf(call, player),
            ["fmt"] = player.FriendTryOption,
        };
        // Without a guild the card hides its banner and offers an invitation instead.
        if (
            player.GuildId != ""
            && call.Db.Find<Guild>(player.GuildId) is { } guild
            && guild.Members.Contains(player.Id)
        )
        {
            entry["union_id"] = guild.Id;
            entry["union_name"] = guild.Name;
            entry["flag"] = guild.Badge;
        }
        if (askedAt is { } at)
            entry["time"] = at;
        else
        {
            entry["status"] = player.IsOnline(call.Now) ? 1 : 0;
            entry["left_ts"] = player.SeenAt;
        }
        return entry;
    }
}
