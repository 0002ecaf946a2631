namespace Vantor.Server;

/// <summary>One line of a chat room as the server stamped it.</summary>
public sealed class ChatLine
{
    public string MessageId { get; set; } = "";
    public long SentAt { get; set; }
    public string SenderId { get; set; } = "";
    public string SenderName { get; set; } = "";
    public int SenderExp { get; set; }
    public int Reputation { get; set; }
    public int Type { get; set; }
    public int OpType { get; set; }
    public int Banner { get; set; }
    public string Text { get; set; } = "";

    /// <summary>For a line of the chat content, its place there, so that each reader gets it in his language: a
    /// resident's line of the world room, or a bot's line of a guild room.</summary>
    public int? Said { get; set; }

    /// <summary>The sender's guild, for a call-up or a request to join.</summary>
    public string UnionId { get; set; } = "";
    public string UnionName { get; set; } = "";

    /// <summary>Set for the report of a friendly battle: the record, its stars and its destruction.</summary>
    public string? BattleId { get; set; }
    public int Stars { get; set; }
    public int Percent { get; set; }

    /// <summary>Set for a whisper: the receiver, whose name the sender's echo carries as its message id.</summary>
    public string? ReceiverId { get; set; }
    public string? ReceiverName { get; set; }

    /// <summary>Set for a line of a guild room, whose sender's job it carries.</summary>
    public string? GuildId { get; set; }
    public int Job { get; set; }

    /// <summary>A room notice; a line with none of this, a request or a battle is guild chat.</summary>
    public GuildNoticeLine? Notice { get; set; }
    public TroopRequest? Request { get; set; }

    /// <summary>A battle that a member shared with his guild.</summary>
    public SharedBattle? Battle { get; set; }

    internal ChatObject ToObject(bool echo = false, string? text = null)
    {
        text ??= Text;
        List<(string, object?)> own = ReceiverId is null
            ? [("i_banner_id", Banner), ("chatMessage", text), ("reputation", Reputation)]
            : [("g_autor_id", ReceiverId), ("i_banner_id", Banner), ("chatMessage", text), ("reputation", Reputation)];
        List<(string, object?)> global =
        [
            ("e_op_type", OpType),
            ("f_union_id", UnionId),
            ("g_union_name", UnionName),
            ("h_exp", 0),
        ];
        List<(string, object?)> general =
        [
            ("a_type", Type),
            ("b_sendTime", (int)SentAt),
            ("c0_player_id", SenderId),
            ("c1_player_name", SenderName),
            ("c2_player_rank", 0),
            ("d_message_id", echo ? ReceiverName : MessageId),
            ("z_player_exp", SenderExp),
        ];
        if (BattleId is not null)
            return new(
                "PrivateChatTryBattleMessage",
                [
                    ("battleID", BattleId),
                    ("starNumber", Stars),
                    ("battleResulte", Percent),
                    .. own,
                    .. global,
                    .. general,
                ]
            );
        return new(ReceiverId is null ? "GlobalChatMessage" : "PrivateChatMessage", [.. own, .. global, .. general]);
    }

    /// <summary>A guild room's line as its card reads it: a troop request, a notice or a chat line.</summary>
    internal ChatObject ToGuildObject(string? text = null)
    {
        List<(string, object?)> general =
        [
            ("a_type", Type),
            ("b_sendTime", (int)SentAt),
            ("c0_player_id", SenderId),
            ("c1_player_name", SenderName),
            ("c2_player_rank", Job),
            ("d_message_id", MessageId),
            ("z_player_exp", SenderExp),
        ];
        if (Request is { } request)
            return new("ArmyMessage", [("e_current", request.Filled), ("f_max", request.Space), .. general]);
        if (Notice is { } notice)
            return new(
                "NotifyMessage",
                [
                    ("e_op_type", notice.Kind),
                    ("f_target_id", notice.TargetId),
                    ("g_target_name", notice.TargetName),
                    ("h_op_id", notice.OperatorId),
                    ("i_op_name", notice.OperatorName),
                    .. general,
                ]
            );
        if (Battle is { } battle)
            return new("SCBattleLogUnion", [.. battle.Members(GuildId ?? ""), ("e_message", text ?? Text), .. general]);
        return new("ChatMessage", [("e_message", text ?? Text), .. general]);
    }
}

/// <summary>What a room notice says: its kind, the member it is about and who did it.</summary>
public sealed record GuildNoticeLine(
    int Kind,
    string TargetId,
    string TargetName,
    string OperatorId,
    string OperatorName
);

/// <summary>The newest lines of one room: "world", "p:" and a player's id for his private box, or "g:" and a guild's.</summary>
public sealed class ChatRoom : Document
{
    public const int Kept = 100;
    public const long KeptSeconds = 2 * 24 * 3600;

    public List<ChatLine> Lines { get; set; } = [];

    /// <summary>For the world room, the last slot of the clock whose residents' line has been made.</summary>
    public long LivedTo { get; set; }

    public void Add(ChatLine line, long now)
    {
        Lines.Add(line);
        Lines.RemoveAll(old => old.SentAt < now - KeptSeconds);
        if (Lines.Count > Kept)
            Lines.RemoveRange(0, Lines.Count - Kept);
    }
}

/// <summary>What a player may send on the chat, and what it has been given since his last login.</summary>
public sealed class ChatState : Document
{
    /// <summary>Bugles used and not yet spent on a world message.</summary>
    public int Bugles { get; set; }

    /// <summary>Marquee items used and not yet spent on a paid notice.</summary>
    public int Marquees { get; set; }

    /// <summary>The game session for which <see cref="Pushed"/> holds.</summary>
    public string Session { get; set; } = "";
    public HashSet<string> Pushed { get; set; } = [];

    /// <summary>The lines given to this login of the player, begun afresh when he has logged in again.</summary>
    public static HashSet<string> PushedTo(Transaction db, string uid)
    {
        var state = db.GetOrAdd<ChatState>(uid);
        if (db.Find<Player>(uid) is { SessionId: var session } && state.Session != session)
            (state.Session, state.Pushed) = (session, []);
        return state.Pushed;
    }

    /// <summary>The players this one reported in the last day.</summary>
    public List<ChatReport> Reported { get; set; } = [];

    /// <summary>The reports against this player in the last day.</summary>
    public List<ChatReport> Reports { get; set; } = [];

    /// <summary>The server time at which a report ban of the world chat ends; 0 for none.</summary>
    public long BannedUntil { get; set; }

    public bool Appealed { get; set; }

    /// <summary>The server day of the last operator text, which comes once a day.</summary>
    public long NoticeDay { get; set; } = -1;
}

/// <summary>One report: the other player, when, and for the reported player the reason and the message.</summary>
public sealed record ChatReport(string Target, long At)
{
    public string Reason { get; init; } = "";
    public string Message { get; init; } = "";

    /// <summary>Whether it counts towards a ban: only one by an account that could have read the line.</summary>
    public bool Counts { get; init; } = true;
}
