/*
 * Plays the arena through its windows and checks both the game's own data and the server's
 * records. The long test needs its order: the second account must have a placed hero before the
 * first can attack it, and it enters again at the end to read the battle from the defender's side.
 * Both accounts live in one Realm, whose server state outlasts a single session. The shorter tests
 * cover a line-up that was never confirmed and the award's countdown. OpponentCard turns a
 * player's name into the path of its card, and returns a path without a card until the list has
 * arrived.
 */
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Screens.Arena;

/// <summary>The colosseum, the line-up and a hero fight, played by clicks against the real server.</summary>
public sealed class ArenaScenarioTests
{
    private const string Colosseum = "FALeaderboard/";
    private const string Lineup = "PvPArrangeUI/Panel/";
    /// <summary>
    /// The same code names the bag item, its tile in the line-up, its battle icon and its
    /// experience entry.
    /// </summary>
    private const string Meteor = "6010001";

    [Fact]
    public void OneAccountArrangesAttacksTheOtherCastsTheMeteorWinsAndBuysChancesAndTheOtherSeesIt()
    {
        using var realm = new Realm();
        string defender;
        using (var second = realm.Enter("second"))
        {
            second.GiveHeroes(shrineLevel: 1, HID_Athena);
            // Position 0 puts the defender's only hero into its line-up; this is the single enemy
            // counted in the fight later.
            second.OnServer<HeroRoster>(roster =>
                roster.Heroes.ForEach(hero => (hero.PvpPosition, hero.Level) = (0, 1))
            );
            // Read inside this block, because Me stands for whichever account is playing.
            defender = VZPlayerManager.Me.GetNickName();
        }

        using var game = realm.Enter("first");
        game.GiveHeroes(shrineLevel: 5, HID_Centurion, HID_Sylph, HID_MinotaurK);
        game.OnServer(
            (db, player) =>
            {
                // Three heroes of level 20 against one of level 1 make the victory below a sure
                // enough outcome to assert.
                db.Get<HeroRoster>(player.Id).Heroes.ForEach(hero => hero.Level = 20);
                db.GetOrAdd<Bag>(player.Id)
                    .Items.Add(
                        new OwnedItem
                        {
                            Code = Meteor,
                            Stack = 3,
                            Position = 40,
                        }
                    );
                // The purchase of chances later takes 20 of these and leaves 80.
                player.Gem = 100;
            }
        );
        game.Restart();

        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        game.Until(() => FAData.sLeaderboardData is { Length: > 0 });
        Assert.Equal(FALeaderboard.InterfaceState.Leaderboard, FALeaderboard.instance!.Shown);
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        // The defender's own card, not any list of three: one left by an earlier game would pass for the answer.
        game.Until(
            () => FAData.sOpponentsData is { Length: 3 } && SceneObject.Find(OpponentCard(defender)) is not null,
            what: "the defender's card"
        );
        game.Click(OpponentCard(defender) + "/Btn-Attack");
        game.AnswerDialog(yes: true);

        // Nobody was arranged: the line-up comes first.
        game.Until(() => WyxUIBase.IsOpenedUI(PvPArrangeUI.instance));
        foreach ((int position, QVObjectID hero) in new[] { (0, HID_Centurion), (1, HID_Sylph), (3, HID_MinotaurK) })
            game.Drag(Lineup + $"Heroes/List/Grid/{hero}", Lineup + $"Heroes/Positions/{position}HeroPvPArrange");
        Assert.Equal(3, PvPLineup.Placed);
        HeroData centurion = VZPlayerManager.Me.heroDict[HID_Centurion];
        int form = centurion.PvPFormID;
        game.Click(Lineup + "Heroes/Positions/0HeroPvPArrange");
        // A click on a placed hero steps to its next formation, and the last one wraps round to 0.
        Assert.Equal((form + 1) % PvPPredefinedData.Instance.pvpForm.Length, centurion.PvPFormID);
        game.Click("PvPArrangeUI/1-Forge-Tabs/1-tab-SkillA");
        game.Drag(Lineup + $"Skills/List/Grid/{Meteor}", Lineup + "Skills/SkillSlots/0SkillPvPArrange");
        Assert.Equal([Meteor], PvPLineup.Skills);
        game.Click(Lineup + "Btn-Go");
        game.Until(() => WyxUIBase.IsOpenedUI(FALeaderboard.instance));
        // Let the exchange with the server finish before its skill book is read.
        game.Settle();
        game.OnServer<SkillBook>(skills => Assert.Equal([Meteor], skills.ArrangedSkills));

        // With the line-up confirmed, the same attack now goes straight to the fight, without the
        // question.
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        game.Until(() => SceneObject.Find(OpponentCard(defender)) is not null);
        game.Click(OpponentCard(defender) + "/Btn-Attack");
        game.AwaitMode(GameMode.MODE_PVP);
        var fight = (VZPVPSceneManager)VZSceneManager.Active!;
        game.Until(() => fight.startLeftTime > 0);
        Assert.Equal(3, fight.mFriendHeros.Count);
        Assert.Single(fight.mEnemyHeros);
        // A side's bar pays for a skill only when it holds more than the cost.
        var held = (fight.friendSkillValue, fight.nextSkillFriend);
        // The bar and the next caster are overwritten for this check and put back from held
        // afterwards, so the real fight goes on with its own values.
        QVObjectID caster = fight.mFriendHeros[0].objectID;
        (fight.friendSkillValue, fight.nextSkillFriend) = (30, caster);
        // A bar of exactly 30 cannot pay a cost of 30; 30.5 can, and keeps 0.5.
        Assert.False(fight.UpdateFriendSkillValue(30, caster));
        fight.friendSkillValue = 30.5f;
        Assert.True(fight.UpdateFriendSkillValue(30, caster));
        Assert.Equal(0.5f, fight.friendSkillValue);
        (fight.friendSkillValue, fight.nextSkillFriend) = held;

        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Until(() => fight.isBattleStart);
        // Each formation's first named benefit rises over its hero as the fight starts.
        game.Run(0.1);
        // Benefits without a text are dropped by OfType, so Named is the first one that has a
        // text, or null if the formation has none. Heroes with null are left out, as no tip is
        // expected over them.
        var risen = fight
            .mFriendHeros.Select(hero =>
                (
                    Named: VZPVPSceneManager
                        .FormOf(hero.heroData)!
                        .benefits.Select(benefit => PvPLineup.BenefitText(benefit.att))
                        .OfType<string>()
                        .FirstOrDefault(),
                    Shown: hero.GetFightTips().objectUI?.ui.GetInChildren<Label>()?.Text
                )
            )
            .Where(tip => tip.Named is not null)
            .ToList();
        // Assert.All passes on an empty list, so at least one tip has to be there first.
        Assert.NotEmpty(risen);
        Assert.All(risen, tip => Assert.Equal(tip.Named, tip.Shown));
        game.Until(() => fight.mPvPBattleUI!.Icons[0].Ready, seconds: 10);
        game.Click($"PvPBattleUI/BottomLeft/Skills/{Meteor}");
        Vantor.Units.Hero enemy = fight.mEnemyHeros[0];
        // The icon only picks the skill; this second click gives the target, taken from where the
        // enemy stands on the screen right now.
        game.Click(QVCamera.instance.camera.WorldToScreen(enemy.Position).XY());
        // Run is awaited before Idel, since a wait for Idel alone could pass before the cast has
        // begun.
        game.Until(() => fight.avaterSkillStatus == VZPVPSceneManager.pvpAvaterSkillStatus.Run);
        game.Until(() => fight.avaterSkillStatus == VZPVPSceneManager.pvpAvaterSkillStatus.Idel, seconds: 10);

        // With create false the poll only looks for the result window and never makes it itself.
        // The long limit leaves room for the whole fight.
        game.Until(
            () => BaseResultUI.GetInstance<PvPResultUI>(create: false) is { } result && WyxUIBase.IsOpenedUI(result),
            seconds: 150
        );
        var shown = BaseResultUI.GetInstance<PvPResultUI>(create: false)!;
        // Only the start of the text is compared, so the test does not depend on how clear the
        // victory was.
        Assert.StartsWith(L.IBT_PVPWin, shown.m_LblResultText.Text);
        // What the fight changed, as the recent battles say, not the score it left.
        game.Until(() => shown.m_LblNormalGotGold.Text == "+20");
        game.Click("PvPResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);
        // The first use of the meteor starts its experience on both ends.
        game.OnServer<SkillBook>(skills => Assert.Equal(1, skills.SkillExp.GetValueOrDefault(Meteor)));
        // The game keeps its own count of the experience, which must agree with the server's.
        Assert.Equal(
            1,
            VZPlayerManager.Me.mSkillAvaterData.mSkillAvaterList.Single(skill => skill.itemCode == Meteor).exp
        );

        // No chances left: the prompt buys five.
        game.OnServer<ArenaRecord>(record => (record.ArenaEnergy, record.ArenaRefillAt) = (0, long.MaxValue));
        (FAData.sOpponentsData, FAData.sLeaderboardData) = (null, null);
        // The lists were set to null just above so that the waits below cannot be met by data from
        // before the fight. The refill time of long.MaxValue keeps chances from coming back by
        // themselves.
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        game.Until(() => SceneObject.Find(OpponentCard(defender)) is not null);
        // Out of chances the attack looks disabled, and lights up again once they are bought.
        bool Greyed() =>
            game.Find(Colosseum + "Panel")
                .GetAllInChildren<ThemeButton>()
                .Where(button => button.Object.Name == "Btn-Attack")
                .All(button => button.Greyed);
        // All is true of an empty list too, so this check relies on the wait for the defender's
        // card before it.
        Assert.True(Greyed());
        // The greyed button still takes the click; instead of an attack it opens the gem prompt.
        game.Click(OpponentCard(defender) + "/Btn-Attack");
        game.Until(() => WyxUIBase.IsOpenedUI(GemPromptBox.instance));
        game.Click("4-ConfirmUseDiamond/Btn-UseDiamond");
        game.Until(() => FAData.sChallengeCount == 5);
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        // One lit button is enough to make Greyed false, and a list without buttons counts as
        // greyed, so this waits for fresh cards.
        game.Until(() => SceneObject.Find(OpponentCard(defender)) is not null && !Greyed(), what: "the attacks lit");
        // 100 gems less the price of 20 leave 80, and the server's chances match the 5 the game
        // shows.
        game.OnServer((db, player) => Assert.Equal((80, 5), (player.Gem, db.Get<ArenaRecord>(player.Id).ArenaEnergy)));
        // Every chance back: the line beside them says so, rather than a row of dashes.
        Assert.Equal(L.IBT_CHANCESFULL, game.Find(Colosseum + "Panel/ReadyChallenge/Refill").Get<UILabelEx>()!.Text);
        // The attacker's portrait is kept now, because it is compared in the other account's
        // session after this one has ended.
        int head = 0;
        game.OnServer((_, player) => head = player.Head);
        // The first session ends here, ahead of its using declaration, so that the second account
        // can enter.
        game.Dispose();

        using var again = realm.Enter("second");
        again.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        again.Click(Colosseum + "Tabs/Btn-RecentBattle");
        again.Until(() => FAData.sRecentBattleData is { Length: 1 });
        FARecentBattleData battle = FAData.sRecentBattleData![0];
        Assert.True(battle.mIsDefender);
        // The mirror of the attacker's +20.
        Assert.Equal(-20, battle.mScore);
        // The player menu of the battle wears the attacker's portrait.
        Assert.Equal((QVObjectID)head, battle.PlayerIcon);
        again.Find(Colosseum + "Panel/List/Grid/FARecentBattleCard");
    }

    [Fact]
    public void AHeroPlacedButNeverConfirmedLeadsBackToTheLineUpAndCostsNoChance()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");
        game.Until(() => FAData.sOpponentsData is { Length: > 0 });
        // Kept before the first attack, to be compared at the end with both the game's count and
        // the server's.
        int chances = FAData.sChallengeCount;
        string attack = Colosseum + "Panel/ReadyChallenge/Opponents/Grid/FAOpponentCard0/Btn-Attack";
        game.Click(attack);
        game.AnswerDialog(yes: true);
        game.Until(() => WyxUIBase.IsOpenedUI(PvPArrangeUI.instance));
        // Placed, but with no skill to take the line-up cannot be confirmed, so the server never hears of it.
        game.Drag(Lineup + $"Heroes/List/Grid/{HID_Centurion}", Lineup + "Heroes/Positions/0HeroPvPArrange");
        game.Click(Lineup + "Btn-Go");
        Assert.True(WyxUIBase.IsOpenedUI(PvPArrangeUI.instance));
        game.Click(PvPArrangeUI.instance!.Object.FindChild("Frame/Close")!);
        game.Until(() => WyxUIBase.IsOpenedUI(FALeaderboard.instance));
        game.Click(Colosseum + "Panel/Btn-ReadyOrRefresh");

        // If the hero placed on the game's side alone counted as a line-up, this attack would
        // start a fight and cost a chance.
        game.Click(attack);
        game.AnswerDialog(yes: true);
        game.Until(() => WyxUIBase.IsOpenedUI(PvPArrangeUI.instance), what: "the line-up asked for again");
        Assert.Equal(chances, FAData.sChallengeCount);
        game.OnServer<ArenaRecord>(record => Assert.Equal(chances, record.ArenaEnergy));
    }

    /// <summary>The window stays open past midnight, when the award is paid, in a game that never logs in again.</summary>
    [Fact]
    public void TheDailyAwardsCountdownStartsOnTheNextDayOnceItRunsOut()
    {
        using var game = GameSession.Start();
        game.GiveHeroes(shrineLevel: 1, HID_Centurion);
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/HeroFind");
        var countdown = game.Find(Colosseum + "Panel/AwardCountdown").Get<Label>()!;
        long due = FAData.sAwardTime;
        Assert.True(due > QVGlobal.ServerTimeStamp);

        // Moves the clock to a minute past the award: with 3600 seconds left it passes 3660.
        game.Pass(TimeSpan.FromSeconds(due - QVGlobal.ServerTimeStamp + 60));
        // The first run lets the window notice that the time is up, Settle lets the answer arrive,
        // and the last run gives the label time to be written anew.
        game.Run(3);
        game.Settle();
        game.Run(1.5);
        // The new time is counted from the old award and not from now, so the minute passed beyond
        // it does not shift the next one.
        Assert.Equal(due + TimeSpan.SecondsPerDay, FAData.sAwardTime);
        Assert.Equal(QVUtility.ConvertToString((int)(FAData.sAwardTime - QVGlobal.ServerTimeStamp)), countdown.Text);
    }

    /// <summary>
    /// Without a list, or with a name not in it, the index is -1 and the path ends in
    /// FAOpponentCard-1, which matches no card, so a wait on it goes on. Call it afresh in each
    /// poll, since a refreshed list may put the player elsewhere.
    /// </summary>
    private static string OpponentCard(string name)
    {
        int index = Array.FindIndex(FAData.sOpponentsData ?? [], row => row.mPlayerName == name);
        return Colosseum + $"Panel/ReadyChallenge/Opponents/Grid/FAOpponentCard{index}";
    }
}
