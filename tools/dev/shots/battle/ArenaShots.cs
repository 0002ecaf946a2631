/*
 * Plays one scripted session through the player-versus-player arena and saves a picture at each
 * stage. The server's records are seeded first and the game restarted, then the board and its menu
 * are shown. The first attack leads to the line-up window, where heroes and skills are dragged
 * into place; only after that line-up is confirmed does Attack lead straight into a fight. Two
 * fights follow, one played to its end and one given up, both through Attack and WaitForResult.
 * The list of recent battles comes last, since it needs a battle to show.
 */
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The colosseum's three views, both line-up tabs, the countdown, a meteor in a fight, two skills cast together, and both results.</summary>
internal static class ArenaShots
{
    private const string Colosseum = "FALeaderboard/";
    private const string Lineup = "PvPArrangeUI/Panel/";
    private const string Meteor = "6010001";

    [Shots("arena")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(8);
        // The order matters: each hero's index here decides which line-up position he is dragged
        // to below.
        QVObjectID[] heroes = [HID_Centurion, HID_Sylph, HID_MinotaurK, HID_Athena];
        game.GiveHeroes(5, heroes);
        game.OnServer(
            (db, player) =>
            {
                var bag = db.GetOrAdd<Bag>(player.Id);
                foreach (var hero in db.GetOrAdd<HeroRoster>(player.Id).Heroes)
                {
                    hero.Level = 25;
                    bag.Items.Add(
                        new OwnedItem
                        {
                            Code = "5010015",
                            Stack = 1,
                            Level = 40,
                            HeroId = hero.Id,
                            Position = 8,
                        }
                    );
                }
                // Index pairs each code with 0, 1 and 2, so the three skills lie at positions 40,
                // 41 and 42 of the bag.
                foreach ((int i, string code) in new[] { Meteor, "6010003", "6010005" }.Index())
                    bag.Items.Add(
                        new OwnedItem
                        {
                            Code = code,
                            Stack = 5,
                            Position = 40 + i,
                        }
                    );
                player.Gem = 500;
            }
        );
        // The restart comes after all the seeding, so that the session pictured below begins with
        // the items, levels and gems in place.
        game.Restart();

        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        game.Until(() => FAData.sLeaderboardData is { Length: > 0 });
        game.Run(1.5);
        studio.Shoot("arena-board");
        // The board opens at the player's own row, the last one; the row above it is in view.
        var rows = game.Find(Colosseum + "Panel/List/Grid").Children.Where(row => row.Name == "FALeaderboardCard");
        // Picks the last row but one, so the board needs at least two cards; with a single card,
        // Last would throw.
        game.Click(rows.SkipLast(1).Last());
        game.Run(0.3);
        studio.Shoot("arena-menu");
        // The menu is put away before the next click goes to the board beneath it.
        FALeaderboard.instance!.HidePopup();
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        // Holds out for exactly three opponents, as the picture should show a full set. Attack is
        // content with one or more, because it only uses the first card.
        game.Until(() => FAData.sOpponentsData is { Length: 3 });
        game.Run(1);
        studio.Shoot("arena-opponents");

        game.Click(Colosseum + "Panel/ReadyChallenge/Opponents/Grid/FAOpponentCard0/Btn-Attack");
        game.AnswerDialog(yes: true);
        game.Until(() => WyxUIBase.IsOpenedUI(PvPArrangeUI.instance));
        // The index starts at 0 but the drop targets are named from 1: HID_Centurion goes to
        // 1HeroPvPArrange and HID_Athena, at index 3, to 4HeroPvPArrange.
        foreach ((int position, QVObjectID hero) in heroes.Index())
            game.Drag(Lineup + $"Heroes/List/Grid/{hero}", Lineup + $"Heroes/Positions/{position + 1}HeroPvPArrange");
        game.Run(1);
        studio.Shoot("arena-lineup-heroes");
        game.Click("PvPArrangeUI/1-Forge-Tabs/1-tab-SkillA");
        // The skill slots, unlike the hero positions, are named from 0, so the index is used as it
        // is: the meteor lands on 0SkillPvPArrange.
        foreach ((int slot, string code) in new[] { Meteor, "6010003", "6010005" }.Index())
            game.Drag(Lineup + $"Skills/List/Grid/{code}", Lineup + $"Skills/SkillSlots/{slot}SkillPvPArrange");
        game.Run(0.5);
        studio.Shoot("arena-lineup-skills");
        game.Click(Lineup + "Btn-Go");
        // Confirming the line-up leads back to the board, which is why the first call of Attack
        // finds it open.
        game.Until(() => WyxUIBase.IsOpenedUI(FALeaderboard.instance));
        game.Settle();

        VZPVPSceneManager fight = Attack(game);
        game.Run(2.5);
        studio.Shoot("arena-countdown");
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Until(() => fight.isBattleStart);
        game.Run(4);
        game.Click($"PvPBattleUI/BottomLeft/Skills/{Meteor}");
        // Enemies stand first in the joined sequence, so the meteor is aimed at a friend only if
        // no enemy is alive. With nobody alive, First throws.
        Vector3 target = fight.mEnemyHeros.Concat(fight.mFriendHeros).First(hero => hero.Alive()).Position;
        game.Click(QVCamera.instance.camera.WorldToScreen(target).XY());
        game.Run(0.9);
        studio.Shoot("arena-meteor");
        // The two heroes that stand closest cast at once: their skills' names must not run into each other.
        Vantor.Units.Hero[] fighting = [.. fight.mEnemyHeros.Concat(fight.mFriendHeros).Where(hero => hero.Alive())];
        // Builds each pair of different living heroes and keeps the closest. Three heroes give six
        // pairs, as each pair appears in both orders, which does no harm to the minimum. Fewer
        // than two living heroes give no pair, and MinBy then throws.
        var (first, second) = fighting
            .SelectMany(one => fighting.Where(other => other != one), (one, other) => (one, other))
            .MinBy(pair => Vector3.Distance(pair.one.Position, pair.other.Position));
        // Shows the skill names directly instead of waiting for two real casts to coincide. No
        // time is run between the two calls, so both names start together.
        foreach (var hero in (Vantor.Units.Hero[])[first, second])
            hero.UpdataFightMessage(L.GetString($"HM_{QVUtility.GetHeroPreData().GetData(hero.objectID)!.skillID}")!);
        game.Run(0.4);
        studio.Shoot("arena-skill-names");
        // How this fight ends is not fixed, so the picture's name is chosen from the result. The
        // second fight is given up, and its picture is always named as a loss.
        WaitForResult(game, seconds: 150);
        studio.Shoot(WonLast() ? "arena-result-win" : "arena-result-loss");
        game.Click("PvPResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);

        fight = Attack(game);
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Until(() => fight.isBattleStart);
        game.Click("PvPBattleUI/BottomRight/Retreat");
        game.AnswerDialog(yes: true);
        WaitForResult(game, seconds: 20);
        studio.Shoot("arena-result-loss");
        game.Click("PvPResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);

        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        game.Click(Colosseum + "Tabs/Btn-RecentBattle");
        game.Until(() => FAData.sRecentBattleData is { Length: > 0 });
        game.Run(1.2);
        studio.Shoot("arena-recent");
    }

    /// <summary>
    /// Starts a fight against the first opponent and returns its scene once the countdown is
    /// running. The line-up has to be saved beforehand, because the wait for MODE_PVP expects the
    /// attack button to lead into battle.
    /// </summary>
    private static VZPVPSceneManager Attack(GameSession game)
    {
        // The first fight starts from the open board, the second from the town, where the board
        // has to be opened first.
        if (!WyxUIBase.IsOpenedUI(FALeaderboard.instance))
            game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        game.Until(() => FAData.sOpponentsData is { Length: > 0 });
        game.Click(Colosseum + "Panel/ReadyChallenge/Opponents/Grid/FAOpponentCard0/Btn-Attack");
        game.AwaitMode(GameMode.MODE_PVP);
        // The cast is only valid after the mode has changed; before that another scene is the
        // active one.
        var fight = (VZPVPSceneManager)VZSceneManager.Active!;
        game.Until(() => fight.startLeftTime > 0);
        return fight;
    }

    private static void WaitForResult(GameSession game, double seconds)
    {
        // Asks for the window with create: false, so that the check itself does not bring it into
        // being; until it exists the pattern fails and the wait goes on.
        game.Until(
            () => BaseResultUI.GetInstance<PvPResultUI>(create: false) is { } result && WyxUIBase.IsOpenedUI(result),
            seconds
        );
        game.Run(2.5);
    }

    /// <summary>
    /// Call it only after WaitForResult: the window is not created here, so a missing one would be
    /// a null reference.
    /// </summary>
    private static bool WonLast() => BaseResultUI.GetInstance<PvPResultUI>(create: false)!.Won;
}
