/*
 * Plays a feud between two accounts that enter one Realm in turn, and checks the records and logs
 * both sides get. Fight runs a battle and returns its stars, damage and gold; WatchReplay then
 * holds a log card and its replay against that outcome. The sessions do not overlap, and the clock
 * is run on where an opponent who has just left must count as offline. A second test sends a click
 * into the log window while it closes.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Guild;

/// <summary>Two accounts on one server raid each other, and read of it in their logs.</summary>
public sealed class FeudTests
{
    /// <summary>A player who has left counts as online for this long.</summary>
    private const int SecondsToGoOffline = 151;

    /// <summary>
    /// Looked up afresh on each use, so it follows the account now playing; goldBefore and
    /// raiderName are copied because they are needed after another session has begun.
    /// </summary>
    private static MePlayerData Me => VZPlayerManager.Me;

    [Fact]
    public void A_raid_is_logged_and_replayed_and_its_victim_is_told_shielded_and_avenged()
    {
        using var realm = new Realm();
        int goldBefore;
        using (var victim = realm.Enter("victim"))
        {
            // The badge is to count the defence alone.
            victim.EmptyInbox();
            goldBefore = Me.GetGold();
            // A known base for the result label, which is later compared with the current points
            // minus 100: a victim now at 88 must read -12.
            victim.OnServer((_, player) => player.AchievePoint = 100);
        }

        Outcome raided;
        string raiderName;
        using (var raider = realm.Enter("raider"))
        {
            raiderName = Me.GetNickName();
            // Runs the clock past the victim's online time before a match is sought, as he left a
            // moment ago.
            raider.Run(SecondsToGoOffline);
            raider.GiveArmy((AID_Footman, 40));
            raider.OpenChooser();
            raider.ClickMatch();
            raided = Fight(raider);
            WatchReplay(raider, raider.OpenLog(GameSession.AttacksTab).Single(), raided, L.IET_ATTACKRESULTWIN);
        }

        using (var victim = realm.Enter("victim"))
        {
            var row = victim.Find("FastLog/List/Rows").GetAllInChildren<FastLogInfo>().Single();
            Assert.Equal((raiderName, $"{Me.GetAcheivePoint() - 100}"), (row.lblPlayerName.Text, row.lblResult.Text));
            // At least 1 gold must be gone, and no more than was plundered: with 1,000 before and
            // 200 plundered, 800 to 999 passes.
            Assert.InRange(Me.GetGold(), goldBefore - raided.Gold, goldBefore - 1);
            Assert.True(Me.ShieldEndTime > QVGlobal.ServerTimeStamp + 3600);
            victim.Click("FastLog/Close");
            Assert.False(QVGameManager.instance.NeedFastBattleLog);
            victim.Until(() => VZGameManager.instance.buildUI.LogTips.Count == 1);
            WatchReplay(victim, victim.OpenLog(GameSession.DefencesTab).Single(), raided, L.IET_DEFENSERESULTDEFEAT);

            victim.GiveArmy((AID_Footman, 40));
            victim.Restart();
            Assert.False(VZGameManager.instance.FastLogUI.ActiveSelf);
            // The raider is back: the shield is not put in question for a revenge that cannot start.
            victim.OnServer(
                (db, me) =>
                    db.Get<Server.Player>(
                        db.Get<Server.BattleRecord>(db.Get<Server.BattleLog>(me.Id).Defences.Single()).AttackerId
                    ).SeenAt = me.SeenAt
            );
            // With the same SeenAt as the viewer, the raider counts as online, so the click must
            // end in a tip, with no dialog and the shield still running.
            victim.Click(victim.OpenLog(GameSession.DefencesTab).Single().FindChild("Revenge")!);
            victim.Settle();
            Assert.False(WyxUIBase.IsOpenedUI(victim.Dialog));
            Assert.Equal(L.SCM_NOATTACKFORONLINE, QVGlobal.instance.popupTips.Lines.Last());
            Assert.True(Me.ShieldEndTime > QVGlobal.ServerTimeStamp);
            victim.Strike(Key.Escape);
            // Once the raider has been away long enough, the same button opens a dialog that needs
            // a yes before the search; after the fight the shield is over.
            victim.Run(SecondsToGoOffline);
            victim.Click(victim.OpenLog(GameSession.DefencesTab).Single().FindChild("Revenge")!);
            victim.AnswerDialog(true);
            victim.AwaitOpponent();
            Assert.Equal(raiderName, VZPlayerManager.instance.Opponent.GetNickName());
            // Overwrites the first raid's outcome, so the last WatchReplay compares the raider's
            // defence card with this revenge.
            raided = Fight(victim);
            Assert.True(Me.ShieldEndTime < QVGlobal.ServerTimeStamp);
            Assert.Equal(L.IET_Revenged, TextOf(victim.OpenLog(GameSession.DefencesTab).Single(), "CannotRevenge"));
        }

        using var punished = realm.Enter("raider");
        punished.Find("FastLog/Close");
        punished.Strike(Key.Escape);
        SceneObject card = punished.OpenLog(GameSession.DefencesTab).Single();
        Assert.Equal(L.IET_CANNOT_REVENGE, TextOf(card, "CannotRevenge"));
        WatchReplay(punished, card, raided, L.IET_DEFENSERESULTDEFEAT);
    }

    [Fact]
    public void A_click_on_the_log_while_it_closes_does_not_leave_the_clouds_shut()
    {
        using var game = GameSession.Start();
        game.GiveArmy((AID_Footman, 5));
        game.StartRaid();
        game.Deploy(AID_Footman, 0, 20);
        game.Run(1);
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        // The second time the replay is cached, so the clouds part in the frame in which the log starts to close.
        for (int time = 0; time < 2; time++)
        {
            SceneObject replay = game.OpenLog(GameSession.AttacksTab).Single().FindChild("Replay")!;
            game.Click(replay);
            // Waits until the log no longer counts as open, then clicks the old button again; the
            // replay must still reach its end.
            game.Until(() => !WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
            UIPointer.Click(replay);
            game.FinishReplay();
            game.LeaveReplay();
        }
    }

    /// <summary>
    /// Needs a raid under way and footmen in the army. The figures are copied before going home,
    /// since they belong to the battle scene.
    /// </summary>
    private static Outcome Fight(GameSession game)
    {
        VZBattleSceneManager raid = game.Raid;
        game.ClickCard(AID_Footman);
        game.Hold(game.AimAt(11, 22), 8);
        game.AwaitResult();
        var outcome = new Outcome(raid.star, raid.overallDamageRatio, raid.goldPlundered);
        game.ClickReturnHome();
        return outcome;
    }

    /// <summary>
    /// Expects the card's log to be open. The texts are read before the click, as the log is gone
    /// once the replay plays.
    /// </summary>
    private static void WatchReplay(GameSession game, SceneObject card, Outcome fought, string verdict)
    {
        Assert.Equal(
            (verdict, $"{fought.Percent}%", $"{fought.Gold:N0}"),
            (TextOf(card, "Result/Verdict"), TextOf(card, "Result/Percent"), TextOf(card, "Gold"))
        );
        game.Click(card.FindChild("Replay")!);
        // The speed button is used after the clouds have gone; its first click must give 2 and its
        // second 4.
        game.Until(() => VZSceneManager.Active is VZReplaySceneManager { IsPlaying: true } && !CloudFadeUI.IsActive);
        Assert.Null(EmpireAndRankUI.Existing);
        foreach (int speed in (int[])[2, 4])
        {
            game.Click("ReplayUI/BottomRight/Speed");
            Assert.Equal(speed, Time.Scale);
        }
        game.FinishReplay();
        Assert.Equal((fought.Stars, fought.Percent), (game.Replay.star, game.Replay.overallDamageRatio));
        game.LeaveReplay();
    }

    private static string TextOf(SceneObject card, string part) => card.FindChild(part)!.GetInChildren<Label>()!.Text;

    private sealed record Outcome(int Stars, int Percent, int Gold);
}
