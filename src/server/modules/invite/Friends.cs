namespace Vantor.Server;

// Friends: the lists, requests and answers, and the residents who ask a new player and answer him.
public static class Friends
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
        Lists(call, player.Id).FriendRequests.Add(new FriendList.FriendAsk(first, call.Now));
    }

    /// <summary>The list form, or with "vo" 1 the ids alone as "count#id:1|id:1".</summary>
    [Api("invite.getFriends")]
    private static JsonObject GetFriends(Call call)
    {
        CatchUp(call);
        var (me, mine) = (call.Player, call.Own<FriendList>());
        if (call.Args.OptionalInt("vo") == 1)
        {
            var ids = string.Join('|', mine.Friends.Select(id => id + ":1"));
            return new() { ["fmt"] = me.FriendTryOption, ["invite"] = $"{mine.Friends.Count}#{ids}" };
        }
        return new()
        {
            ["fmt"] = me.FriendTryOption,
            ["invite_code"] = mine.FriendCode(),
            ["friends"] = Reply.List(mine.Friends.Select(id => Entry(call, call.Db.Get<Player>(id), null))),
            ["reqc"] = mine.FriendRequests.Count,
        };
    }

    [Api("invite.getRequests")]
    private static JsonObject GetRequests(Call call)
    {
        CatchUp(call);
        var asks = call.Own<FriendList>()
            .FriendRequests.Select(ask => Entry(call, call.Db.Get<Player>(ask.From), ask.At));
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
        if (Find(call, code) is not { } target)
            return AskGuildBot(call, code);
        if (target.Id == me.Id)
            throw new Refusal(NotFound);
        var (mine, theirs) = (call.Own<FriendList>(), Lists(call, target.Id));
        if (mine.Friends.Contains(target.Id))
            throw new Refusal(AlreadyFriends);
        if (mine.Friends.Count >= FriendMax(call))
            throw new Refusal(TooManyFriends);
        if (mine.FriendRequests.Any(ask => ask.From == target.Id))
        {
            if (theirs.Friends.Count >= FriendMax(call))
                throw new Refusal(TooManyRequests);
            FriendList.Befriend(mine, theirs);
            return new() { ["friend"] = Entry(call, target, null) };
        }
        theirs.FriendRequests.RemoveAll(ask => ask.From == me.Id);
        if (theirs.FriendRequests.Count >= MostRequests)
            throw new Refusal(TooManyRequests);
        theirs.FriendRequests.Add(new FriendList.FriendAsk(me.Id, call.Now));
        return [];
    }

    /// <summary>A guild's bot is on this server too: it keeps the request as a player who never answers would.</summary>
    private static JsonObject AskGuildBot(Call call, string id)
    {
        if (call.Db.Find<GuildBot>(id) is null)
            throw new Refusal(OtherServer);
        if (call.Own<FriendList>().Friends.Count >= FriendMax(call))
            throw new Refusal(TooManyFriends);
        var asks = Lists(call, id).FriendRequests;
        asks.RemoveAll(ask => ask.From == call.Player.Id);
        if (asks.Count >= MostRequests)
            throw new Refusal(TooManyRequests);
        asks.Add(new FriendList.FriendAsk(call.Player.Id, call.Now));
        return [];
    }

    [Api("invite.removeFriend")]
    private static JsonObject RemoveFriend(Call call)
    {
        var id = call.Args.Text("friend_uid", MaxCode);
        if (!call.Own<FriendList>().Friends.Remove(id))
            throw new Refusal(NotFound);
        if (call.Db.Find<Player>(id) is not null)
            Lists(call, id).Friends.Remove(call.Player.Id);
        return [];
    }

    /// <summary>
    /// "accept" 1 makes the asker a friend, 2 refuses. The request goes either way, unless nobody asked. A new friend
    /// comes back as "friend", as the list has him, since the request said when he asked and not whether he is on.
    /// </summary>
    [Api("invite.requestOp")]
    private static JsonObject AnswerRequest(Call call)
    {
        var mine = call.Own<FriendList>();
        var id = call.Args.Text("uid", MaxCode);
        var accept = call.Args.Int("accept", min: Accept, max: Refuse) == Accept;
        if (mine.FriendRequests.RemoveAll(ask => ask.From == id) == 0 || call.Db.Find<Player>(id) is null)
            throw new Refusal(NotFound);
        if (!accept || mine.Friends.Contains(id))
            return [];
        var asker = Lists(call, id);
        // The request is spent even when a list is full, so the refusal must not undo it.
        if (mine.Friends.Count >= FriendMax(call))
            return new() { ["code"] = MyListFull };
        if (asker.Friends.Count >= FriendMax(call))
            return new() { ["code"] = TheirListFull };
        FriendList.Befriend(mine, asker);
        return new() { ["friend"] = Entry(call, call.Db.Get<Player>(id), null) };
    }

    private static FriendList Lists(Call call, string uid) => call.Db.GetOrAdd<FriendList>(uid);

    private static int FriendMax(Call call) =>
        (int?)call.Content.Table("GameSettingAssets")["FriendMax"] ?? DefaultFriendMax;

    /// <summary>A code is the start of a player's id, so the id itself finds him too.</summary>
    private static Player? Find(Call call, string code)
    {
        if (code.Length == 0)
            return null;
        if (code.Length != FriendList.FriendCodeLength)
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
        foreach (var resident in Residents.Of(call).Players(call).Select(resident => Lists(call, resident.Id)))
        {
            foreach (
                var ask in resident.FriendRequests.Where(ask => call.Now - ask.At >= ResidentAnswerSeconds).ToList()
            )
            {
                resident.FriendRequests.Remove(ask);
                if (
                    call.Db.Find<Player>(ask.From) is not null
                    && Lists(call, ask.From) is var asker
                    && asker.Friends.Count < FriendMax(call)
                    && resident.Friends.Count < FriendMax(call)
                )
                    FriendList.Befriend(resident, asker);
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
