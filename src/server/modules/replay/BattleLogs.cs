namespace Vantor.Server;

/// <summary>The logs of battles. In a reply that lists battles, each is under its id.</summary>
public static class BattleLogs
{
    private const int AttackLog = 1;

    /// <summary>
    /// The defences that no popup has shown yet. Each is counted once however many devices the player has, so the
    /// first to be handed one is told it is new.
    /// </summary>
    [Api("replay.getFastLog")]
    private static JsonObject GetFastLog(Call call)
    {
        JsonObject reply = [];
        foreach (
            var battle in call.Own<BattleLog>().Defences.Select(call.Db.Get<BattleRecord>).Where(it => !it.Announced)
        )
        {
            var entry = Attacker(call, battle);
            (entry["t"], entry["ap"]) = (battle.Time, battle.DefenderHonour);
            if (!battle.Handed)
            {
                entry["new"] = 1;
                // The popup counts a new one with honour as a defence won.
                if (battle.DefenderHonour > 0)
                    call.Own<Deeds>().DefencesWon++;
            }
            battle.Handed = true;
            reply[battle.Id] = entry;
        }
        if (call.Args.Has("shield"))
            reply["shield_end_time"] = call.Player.ShieldEndTime;
        return reply;
    }

    /// <summary>A player who quits before the popup has shown his defences is told of them at the next start.</summary>
    [Api("replay.fastLogSeen")]
    private static JsonObject FastLogSeen(Call call)
    {
        var defences = call.Own<BattleLog>().Defences;
        foreach (var id in call.Args.Texts("ids").Where(defences.Contains))
            call.Db.Get<BattleRecord>(id).Announced = true;
        return [];
    }

    [Api("replay.getResult")]
    private static JsonObject GetResult(Call call)
    {
        var attacks = call.Args.Int("type", min: 0, max: AttackLog) == AttackLog;
        var battles = call.Own<BattleLog>();
        var log = attacks ? battles.Attacks : battles.Defences;
        JsonObject reply = [];
        foreach (var battle in log.Except(call.Args.Texts("ids")).Select(call.Db.Get<BattleRecord>))
        {
            var entry = attacks ? Defender(call, battle) : Attacker(call, battle);
            // The player's own side too, whose guild the replay shows as it was then.
            entry[attacks ? "atk" : "def"] = attacks ? Attacker(call, battle) : Defender(call, battle);
            entry["data"] = Convert.ToBase64String(new ResultBlock(battle.Info).Completed(battle));
            if (battle.Revenged && !attacks)
                entry["r"] = 1;
            reply[battle.Id] = entry;
        }
        return reply;
    }

    /// <summary>Whoever knows a battle's id may watch it, since that is how replays are shared.</summary>
    [Api("replay.getFullLog")]
    private static JsonObject GetFullLog(Call call)
    {
        var battle = call.Db.Find<BattleRecord>(call.Args.Text("id")) ?? throw new Refusal(RaidBattles.NoSuchBattle);
        var tape = call.Db.Get<BattleTape>(battle.Id);
        // A ranked rival is challenged as a player is, so its replay reads the blocks that the raider sent.
        var reply = battle.IsNpc && tape.Rival is { } rival ? RivalMap(rival, battle.Time) : PlayerMap(tape);

        // The block ends in the defender's state and the seed, which is just how the replay data begins.
        var block = new ResultBlock(battle.Info);
        var start = call.Args.Has("wr") ? 0 : block.End;
        byte[] stream = tape.Stream.Length > 0 ? tape.Stream : new byte[ProgressBlock.ShortestPiece];
        reply["data"] = Convert.ToBase64String([.. block.Completed(battle)[start..], .. stream]);
        if (start == 0)
            (reply["atk"], reply["def"]) = (Attacker(call, battle), Defender(call, battle));
        return reply;
    }

    /// <summary>
    /// A side's name and portrait, and its empire when it was in one as the battle began: a player or a guild bot. A
    /// battle logged before the guilds were noted shows the side's guild of now.
    /// </summary>
    private static JsonObject Side(Call call, string id, string name, int head, BattleRecord.SideGuild? noted)
    {
        var side = Reply.Of(new { name, head });
        if ((noted ?? BattleRecord.SideGuild.Of(call.Db, id)) is { } guild)
        {
            side["uname"] = guild.Name;
            side["flag"] = guild.Badge;
            side["unuid"] = guild.Id;
        }
        return side;
    }

    private static JsonObject Defender(Call call, BattleRecord battle) =>
        Side(call, battle.DefenderId, battle.DefenderName, battle.DefenderHead, battle.DefenderGuild);

    private static JsonObject Attacker(Call call, BattleRecord battle)
    {
        var attacker = call.Db.Get<Player>(battle.AttackerId);
        return Side(call, attacker.Id, attacker.Nickname, attacker.Head, battle.AttackerGuild);
    }

    private static JsonObject PlayerMap(BattleTape tape) =>
        new() { ["map"] = Convert.ToBase64String(tape.Map), ["hero"] = Convert.ToBase64String(tape.Hero) };

    private static JsonObject RivalMap(Rival rival, long time) =>
        new()
        {
            ["map"] = Reply.List(rival.ToVillage(time).Select(record => record.Value!.DeepClone())),
            ["gold"] = rival.Gold,
            ["food"] = rival.Food,
            ["acheivePoint"] = rival.Honour,
            ["soldierLevels"] = string.Join(';', rival.TroopLevels),
            ["hero_list"] = rival.HeroList(),
        };
}
