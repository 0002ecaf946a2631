namespace Vantor.Server;

/// <summary>The kinds of battle that this server runs, by the client's numbers.</summary>
public enum BattleKind
{
    Match = 2,
    Revenge = 3,
    Challenge = 5,

    /// <summary>A practice battle against a friend: no loot, no honour.</summary>
    Friend = 7,
    Empire = 8,
    SuperRevenge = 9,
}

/// <summary>One raid as the logs show it, under its battle id. It is up to date after every report.</summary>
public sealed class BattleRecord : Document
{
    private const int LogLength = 30;

    public BattleKind Type { get; init; }
    public long Time { get; init; }
    public string AttackerId { get; init; } = "";
    public string DefenderId { get; init; } = "";
    public string DefenderName { get; init; } = "";
    public int DefenderHead { get; init; }
    public bool IsNpc { get; init; }

    /// <summary>Each side's guild as the battle began, which the logs show however the guilds change since.</summary>
    public SideGuild? AttackerGuild { get; set; }
    public SideGuild? DefenderGuild { get; set; }

    /// <summary>The start block as the attacker sent it, with the outcome still blank.</summary>
    public byte[] Info { get; init; } = [];

    public int Stars { get; set; }
    public int Percent { get; set; }
    public int Gold { get; set; }
    public int Food { get; set; }

    /// <summary>What the defender's stores have lost to the raid so far; the rest came from collectors.</summary>
    public int StoreGoldLost { get; set; }
    public int StoreFoodLost { get; set; }

    /// <summary>What the raid has added to each side's honour.</summary>
    public int AttackerHonour { get; set; }
    public int DefenderHonour { get; set; }

    /// <summary>The guild score that the reports so far have won in a melee.</summary>
    public int MeleeScored { get; set; }

    /// <summary>The troop and spell slots, and the heroes, each in the order of their numbers in the stream.</summary>
    public List<UsedSlot> Troops { get; set; } = [];
    public List<UsedSlot> Heroes { get; set; } = [];
    public bool Castle { get; set; }

    /// <summary>No more reports will come.</summary>
    public bool IsOver { get; set; }
    public bool Revenged { get; set; }

    /// <summary>The defender has been told of it: his popup has shown it.</summary>
    public bool Announced { get; set; }

    /// <summary>It has gone to one of the defender's devices, which counted it.</summary>
    public bool Handed { get; set; }

    /// <summary>Enters the battle in a player's log. A battle that has left both sides' logs is deleted.</summary>
    public void EnterIn(Transaction db, List<string> log)
    {
        log.Add(Id);
        if (log.Count <= LogLength)
            return;
        var oldest = db.Get<BattleRecord>(log[0]);
        log.RemoveAt(0);
        if (
            db.Find<BattleLog>(oldest.AttackerId)?.Attacks.Contains(oldest.Id) == true
            || db.Find<BattleLog>(oldest.DefenderId)?.Defences.Contains(oldest.Id) == true
        )
            return;
        db.Remove<BattleRecord>(oldest.Id);
        db.Remove<BattleTape>(oldest.Id);
    }

    /// <summary>Notes each side's guild of this moment; call it as the record is made.</summary>
    public BattleRecord WithGuilds(Transaction db)
    {
        (AttackerGuild, DefenderGuild) = (SideGuild.Of(db, AttackerId), SideGuild.Of(db, DefenderId));
        return this;
    }

    /// <summary>A guild's id, name and banner, as the log shows it.</summary>
    public sealed record SideGuild(string Id, string Name, int Badge)
    {
        /// <summary>The guild of a player or a guild bot, if he is in one.</summary>
        public static SideGuild? Of(Transaction db, string uid)
        {
            string guildId = db.Find<Player>(uid)?.GuildId is { Length: > 0 } own
                ? own
                : db.Find<GuildBot>(uid)?.GuildId ?? "";
            return guildId.Length > 0 && db.Find<Guild>(guildId) is { } guild
                ? new(guild.Id, guild.Name, guild.Badge)
                : null;
        }
    }

    /// <summary>A slot that was deployed from. Its id is the byte that the blocks use.</summary>
    public sealed record UsedSlot(byte Id, byte Level, byte Count);
}

/// <summary>What replaying a <see cref="BattleRecord"/> takes, under the same id. It is apart because it is large.</summary>
public sealed class BattleTape : Document
{
    /// <summary>The blocks of a player's village; empty for a rival's.</summary>
    public byte[] Map { get; init; } = [];
    public byte[] Hero { get; init; } = [];

    /// <summary>Kept whole, so that the replay outlives a change of the generator.</summary>
    public Rival? Rival { get; init; }

    /// <summary>The reports' pieces, joined. The seed is the last four bytes of the record's start block.</summary>
    public byte[] Stream { get; set; } = [];
}
