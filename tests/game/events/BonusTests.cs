/*
 * Plays the online bonus and the lantern riddles through the real windows, then compares what the
 * client shows with what the server has stored. The bonus tests move the clock on with Game.Skip
 * and claim by the button. The riddle tests either use a lantern from the bag or open LanternUI
 * directly; in the second case the server's GiftRecord has to be given the same riddle before an
 * answer is sent. In a riddle's word list the question comes first, so an answer's place counts
 * from 1.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Events;

/// <summary>The online bonus and the lantern riddles, by the mouse against the server.</summary>
public sealed class BonusTests : Village.VillageTest
{
    /// <summary>
    /// Null while the window is missing or closed, which lets Game.Until wait on it.
    /// </summary>
    private static OnlineBonusUI? Bonus => OnlineBonusUI.instance is { } w && WyxUIBase.IsOpenedUI(w) ? w : null;

    [Fact]
    public void TheBonusIsPaidOnceTheClockHasMovedOnAndThenCountsToTheNextStage()
    {
        var first = GameSettingAssets.Instance.onlineBounsData[0];
        Game.Until(() => Hud.mBtnOnline.ActiveSelf, what: "the online bonus");
        Game.Click(Hud.mBtnOnline);
        Game.Until(() => Bonus != null, what: "the bonus window");
        Assert.Equal($"x{first.bounsGem}", Bonus!.lblDimondNum.Text);
        Assert.True(Bonus.sprButton.Greyed);
        // Clicking the grey button must do nothing: the reward step stays at 0.
        Game.Click(Bonus.sprButton.Object);
        Game.Settle();
        Assert.Equal(0, Me.OnlineData!.RewardStep);

        int gems = Me.GetGem();
        // Two seconds past the due time puts the claim clear of the boundary, and the run after it
        // gives the window time to refresh its button and clock.
        Game.Skip(TimeSpan.FromSeconds(first.bounsTime + 2));
        Game.Run(1.5);
        Assert.False(Bonus!.sprButton.Greyed);
        Assert.Equal("", Bonus.lblLeftTime.Text);
        Game.Click(Bonus.sprButton.Object);
        Game.Settle();
        // The first stage is paid exactly once and the step moves from 0 to 1; the window then
        // offers the second stage's gems.
        Assert.Equal((gems + first.bounsGem, 1), (Me.GetGem(), Me.OnlineData.RewardStep));
        Assert.Equal($"x{GameSettingAssets.Instance.onlineBounsData[1].bounsGem}", Bonus!.lblDimondNum.Text);
        // The next stage counts from its own start, so after a refresh the button is grey again.
        Game.Run(1.5);
        Assert.True(Bonus.sprButton.Greyed);
        Game.OnServer((db, player) => Assert.Equal(gems + first.bounsGem, player.Gem));
    }

    [Fact]
    public void ABonusClaimedTooSoonIsCorrectedByTheServer()
    {
        Game.Until(() => Hud.mBtnOnline.ActiveSelf, what: "the online bonus");
        // A client that believes it has been online long enough is told the true time.
        Me.OnlineData!.TotalTime += 10_000;
        Game.Click(Hud.mBtnOnline);
        Game.Until(() => Bonus != null, what: "the bonus window");
        Game.Run(1.5);
        // The button is live here because the client trusts its own inflated time; the refusal has
        // to come from the server.
        Game.Click(Bonus!.sprButton.Object);
        Game.Settle();
        Assert.Equal(0, Me.OnlineData.RewardStep);
        // The 10,000 added above are gone, so the refusal has also put the client's clock right.
        Assert.True(Me.OnlineData.GetOnlineTime() < 100);
        Assert.Contains($"{L.IET_ET_EM_CLAIM} (4)", Tips);
    }

    /// <summary>The bonus is for time online: a minute away neither counts nor takes what was counted.</summary>
    [Fact]
    public void TheOnlineTimeIsKeptAcrossARestartAndTheTimeAwayIsNotCounted()
    {
        Game.Until(() => Hud.mBtnOnline.ActiveSelf, what: "the online bonus");
        Game.Skip(TimeSpan.FromSeconds(100));
        Game.Run(1.5);
        long before = Me.OnlineData!.GetOnlineTime();
        Game.SyncAndRestart(away: TimeSpan.FromMinutes(1));
        Game.Until(() => Hud.mBtnOnline.ActiveSelf, what: "the online bonus");
        // The minute away would add 60 and break the upper bound, while a lost count would break
        // the lower one. The 3 seconds of slack cover the time the restart itself takes.
        Assert.InRange(Me.OnlineData!.GetOnlineTime(), before, before + 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALanternFromTheBagAsksARiddleThatIsAnsweredByClicking(bool right)
    {
        // HeroUI is opened for this hero, so he has to be given first; the lantern is then clicked
        // in the bag.
        Game.GiveHeroes(3, HID_Centurion);
        HeroUI.Init(HID_Centurion);
        int lanterns = VZItemDataManager.Instance.GetItemCount(ItemCodes.Lantern);
        Game.Click(Game.BagItem(ItemCodes.Lantern));
        Game.Click(GameSession.ItemMenu + "1");
        Game.Settle();
        var window = LanternUI.instance!;
        Assert.True(WyxUIBase.IsOpenedUI(window));
        // Using the lantern spends it at once, before the riddle is answered.
        Assert.Equal(lanterns - 1, VZItemDataManager.Instance.GetItemCount(ItemCodes.Lantern));
        Assert.Equal(string.Format(L.IBT_ChallengeLeftTimes, lanterns - 1), window.lblRemain!.Text);

        // The riddle served is not known beforehand, so it is looked up by the window's ID in the
        // content the server itself reads.
        var riddle = Game.Server.Context.Content.Json("server/riddles.json")["riddles"]!
            .AsArray()
            .Single(r => (int)r!["id"]! == window.mID)!;
        // The first word is the question and is skipped, so place 1 in the riddle is index 0 here.
        var answers = riddle["en"]!.AsArray().Skip(1).Select(a => (string)a!).ToList();
        int score = 0,
            held = 0;
        // A prize is a single pair of name and amount; the name is either "score" or an item code.
        string code = (string?)riddle["prize"]!.AsObject().Select(pair => pair.Key).Single() ?? "";
        // Taken before the answer is sent, as the prize is checked as a difference.
        Game.OnServer(
            (db, player) =>
                (score, held) = (
                    player.EventScore,
                    db.Get<Server.Bag>(player.Id).Items.Where(item => item.Code == code).Sum(item => item.Stack)
                )
        );
        // A riddle with a right place is answered by a button, one without it by typing.
        if (riddle["right"] is { } place)
        {
            Assert.True(window.selectPart.ActiveSelf);
            Assert.Equal(answers.Count, window.objBtn.Count(button => button.Object.ActiveSelf));
            // The wrong pick is the next place, wrapping round: of four answers, place 2 gives 3
            // and place 4 gives 1, so it never meets the right one.
            int pick = right ? (int)place : (int)place % answers.Count + 1;
            Game.Click(window.objBtn.Single(button => button.Caption.Text == answers[pick - 1]).Object);
        }
        else
        {
            Assert.True(window.fillPart.ActiveSelf);
            Game.Click(window.txtInput.Object);
            // Typed in capitals to show that case does not matter.
            Game.Type(right ? answers[0].ToUpperInvariant() : "nothing at all");
            Game.Click(window.fillPart.FindChild("Submit")!);
        }
        Game.Settle();
        Game.Run(0.5);
        Assert.False(WyxUIBase.IsOpenedUI(window));
        Assert.Contains(right ? L.ITEM_Lantern_AnswerOK : L.ITEM_Lantern_AnswerWrong, Tips);
        var (prize, amount) = riddle["prize"]!.AsObject().Select(pair => (pair.Key, (int)pair.Value!)).Single();
        int expected = right ? amount : 0;
        Game.OnServer(
            (db, player) =>
            {
                // The riddle is closed after a wrong answer as well as a right one, so a lantern
                // gives one try.
                Assert.Equal(0, db.Get<Vantor.Server.GiftRecord>(player.Id).RiddleId);
                if (prize == "score")
                    Assert.Equal(score + expected, player.EventScore);
                else
                    Assert.Equal(
                        held + expected,
                        db.Get<Server.Bag>(player.Id).Items.Where(item => item.Code == prize).Sum(item => item.Stack)
                    );
            }
        );
    }

    [Fact]
    public void ARightAnswerWorthCrystalsAddsThemOnBothSides()
    {
        var riddle = Game.Server.Context.Content.Json("server/riddles.json")["riddles"]!
            .AsArray()
            .First(r => r!["right"] is not null && r["prize"]!["score"] is not null)!;
        int id = (int)riddle["id"]!,
            score = (int)riddle["prize"]!["score"]!;
        var words = riddle["en"]!.AsArray().Select(word => (string)word!).ToList();
        LanternUI.Show([id, .. words], 1);
        Game.Run(0.5);
        // The window was opened without using a lantern, so the server has to be told which riddle
        // is pending.
        Game.OnServer<Vantor.Server.GiftRecord>(gifts => gifts.RiddleId = id);
        int crystals = EmpireTaskExtraData.EventScore;
        // The question is still at index 0 of words, so the right place can be used as the index
        // unchanged.
        Game.Click(
            LanternUI.instance!.objBtn.Single(button => button.Caption.Text == words[(int)riddle["right"]!]).Object
        );
        Game.Settle();
        Assert.Equal(crystals + score, EmpireTaskExtraData.EventScore);
        // The client adds the prize to its own count; both sides have to reach the same sum.
        Game.OnServer((_, player) => Assert.Equal(crystals + score, player.EventScore));
    }

    [Fact]
    public void ARiddleServedInSimplifiedCharactersReadsInTraditionalOnesAndStillAnswersByPlace()
    {
        var riddle = Game.Server.Context.Content.Json("server/riddles.json")["riddles"]!
            .AsArray()
            .First(r => r!["right"] is not null)!;
        int id = (int)riddle["id"]!;
        var words = riddle["cn"]!.AsArray().Select(word => (string)word!).ToList();
        L.SetLanguage(L.TraditionalChinese);
        try
        {
            LanternUI.Show([id, .. words], 1);
            Game.Run(0.5);
            var window = LanternUI.instance!;
            Assert.Equal(TraditionalScript.Convert(words[0]), window.lblQuestion.Text);
            // Guards the test itself: a question written alike in both scripts would prove
            // nothing.
            Assert.NotEqual(words[0], window.lblQuestion.Text);
            Game.OnServer<Vantor.Server.GiftRecord>(gifts => gifts.RiddleId = id);
            string right = TraditionalScript.Convert(words[(int)riddle["right"]!]);
            // The captions are converted as well, so the button is found by its converted text,
            // while the answer is judged by its place.
            Game.Click(window.objBtn.Single(button => button.Caption.Text == right).Object);
            Game.Settle();
            Assert.Contains(L.ITEM_Lantern_AnswerOK, Tips);
        }
        finally
        {
            // The language is shared by the whole process and would carry over into later tests.
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    // The server holds the answers in simplified characters; a traditional reader types them in his own script.
    [Theory]
    [InlineData(L.TraditionalChinese)]
    [InlineData("CN")]
    public void ARiddleInWordsTakesTheAnswerInTheReadersScript(string language)
    {
        var riddles = Game.Server.Context.Content.Json("server/riddles.json")["riddles"]!
            .AsArray()
            .Where(r => r!["right"] is null)
            .ToList();
        L.SetLanguage(language);
        try
        {
            // Each riddle answered in words is tried, since a single character without a proper
            // conversion is enough to make a right answer fail.
            foreach (var riddle in riddles)
            {
                int id = (int)riddle!["id"]!;
                var words = riddle["cn"]!.AsArray().Select(word => (string)word!).ToList();
                LanternUI.Show([id, words[0], ""], 1);
                Game.Run(0.5);
                // Set anew in each round, because answering clears it.
                Game.OnServer<Vantor.Server.GiftRecord>(gifts => gifts.RiddleId = id);
                var window = LanternUI.instance!;
                Game.Click(window.txtInput.Object);
                // The first accepted answer, turned into the script of the language set above.
                Game.Type(TraditionalScript.InReadersScript(words[1]));
                Game.Click(window.fillPart.FindChild("Submit")!);
                Game.Settle();
                Assert.DoesNotContain(L.ITEM_Lantern_AnswerWrong, Tips);
                Assert.Contains(L.ITEM_Lantern_AnswerOK, Tips);
            }
        }
        finally
        {
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    [Fact]
    public void ARiddleWithMoreThanFourAnswersShowsFourAndAnswersByItsPlaceInTheList()
    {
        // The words are invented, so the server can judge by the place alone. "c" is the third
        // answer; it has to be among the four shown, and has to be sent as place 3 in the full
        // list of six.
        LanternUI.Show([7, "Which?", "a", "b", "c", "d", "e", "f"], 1);
        Game.Run(0.5);
        var window = LanternUI.instance!;
        Assert.Equal(4, window.objBtn.Count(button => button.Object.ActiveSelf));
        Game.OnServer<Vantor.Server.GiftRecord>(gifts => gifts.RiddleId = 7);
        Game.Click(window.objBtn.Single(button => button.Caption.Text == "c").Object);
        Game.Settle();
        Game.OnServer<Vantor.Server.GiftRecord>(gifts => Assert.Equal(0, gifts.RiddleId));
        Assert.Contains(L.ITEM_Lantern_AnswerOK, Tips);
    }
}
