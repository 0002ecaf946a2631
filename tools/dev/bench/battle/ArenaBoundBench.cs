using System.Text.Json.Nodes;
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>
/// Whole arena fights, fought to their end, of sides of several levels and gear: how much of what the server's bound
/// lets the attacker's side do (once over) each fair win needed.
/// </summary>
internal static class ArenaBoundBench
{
    private static readonly QVObjectID[] Six = PvpBench.Six;

    /// <summary>Sides of so many heroes of a level; the attacker's in gear of a level (0 for none), with or without squads.</summary>
    private static readonly (
        string Name,
        int Heroes,
        int Level,
        int Gear,
        bool Squads,
        int Defenders,
        int DefenderLevel
    )[] Cases =
    [
        ("even20", 6, 20, 0, true, 6, 20),
        ("geared20", 6, 20, 40, true, 6, 30),
        ("geared1", 6, 1, 40, true, 6, 20),
        ("geared60", 6, 60, 60, true, 6, 60),
        ("one_geared", 1, 30, 60, true, 6, 10),
        ("strong60", 6, 60, 0, true, 6, 1),
        ("bare_even1", 1, 1, 0, false, 1, 1),
        ("bare_geared1", 1, 1, 60, false, 1, 10),
        ("bare60", 1, 60, 0, false, 6, 1),
        ("bare_geared60", 6, 60, 60, false, 6, 60),
        ("bare_six1", 6, 1, 0, false, 1, 1),
    ];

    [Bench("arenabound")]
    private static void Measure(Figures figures)
    {
        double most = 0;
        foreach (var (name, heroes, level, gear, squads, defenders, defenderLevel) in Cases)
        {
            using var realm = new Realm();
            using (var defender = realm.Enter("defender"))
                defender.GiveArenaSide(Six[..defenders], defenderLevel);
            using var game = realm.Enter("attacker");
            game.GiveArenaSide(Six[..heroes], level);
            if (!squads)
                game.OnServer<Bag>(bag => bag.Items.RemoveAll(item => item.HeroId != 0));
            if (gear > 0 || !squads)
                Wear(game, gear);
            var (won, need, seconds) = Fight(game);
            figures.Add($"arenabound.{name}.seconds", seconds);
            figures.Add($"arenabound.{name}.won", won ? 1 : 0);
            figures.Add($"arenabound.{name}.need", need);
            if (won)
                most = Math.Max(most, need);
        }
        figures.Add("arenabound.fair_need_max", most);
        figures.Add("arenabound.allowance", ArenaBound.Allowance);
    }

    /// <summary>Dresses every hero of the side in the suit that adds most to his strikes, at a level.</summary>
    private static void Wear(GameSession game, int level)
    {
        var items = game.Server.Context.Content.Table("ItemAssets");
        var suit = items["cnf_item_Suit"]!
            .AsArray()
            .MaxBy(suit =>
                suit!["att_bonus"]!.AsArray().Where(bonus => (int)bonus!["att"]! == 1).Sum(b => (double)b!["val"]!)
            )!;
        var catalog = game.Server.Context.Service<ItemCatalog>();
        game.OnServer(
            (db, player) =>
            {
                var bag = db.GetOrAdd<Bag>(player.Id);
                if (level == 0)
                    return;
                foreach (var hero in db.GetOrAdd<HeroRoster>(player.Id).Heroes)
                foreach (var code in suit["targets"]!.AsArray().Select(code => (string)code!))
                    if (catalog.Find(code) is { } row)
                        bag.Items.Add(
                            new OwnedItem
                            {
                                Code = code,
                                Stack = 1,
                                Level = Math.Min(level, row.MaxLevel),
                                HeroId = hero.Id,
                                Position = row.Part ?? 0,
                            }
                        );
            }
        );
        game.Restart();
    }

    /// <summary>The client's result, and the share of the bound's damage that the defender's hit points were.</summary>
    private static (bool Won, double Need, double Seconds) Fight(GameSession game)
    {
        VZPVPSceneManager fight = game.AttackInArena();
        ArenaBattle battle = null!;
        game.OnServer<ArenaRecord>(record => battle = record.ArenaBattle!);
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        // Measured as the report arrives, which is when the server judges it.
        double need = 0,
            seconds = 0;
        bool Reported()
        {
            bool open = true;
            game.OnServer<ArenaRecord>(record => open = record.ArenaBattle is not null);
            if (open)
                return false;
            game.OnServer(
                (db, player) =>
                {
                    var call = new Call(game.Server.Context, db, new Args([]), player.Id);
                    seconds = call.Now - battle.Started;
                    need = 1 / ArenaBound.Share(call, battle, battle.Attackers, battle.Defenders, seconds);
                }
            );
            return true;
        }
        game.Until(Reported, seconds: 600);
        game.Until(() =>
            BaseResultUI.GetInstance<PvPResultUI>(create: false) is { } result && WyxUIBase.IsOpenedUI(result)
        );
        bool won = fight.mPvPBattleUI!.mBattleStar == 3;
        game.Click("PvPResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);
        return (won, need, seconds);
    }
}
