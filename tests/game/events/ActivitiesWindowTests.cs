/*
 * Drives the activities window through clicks against a running server, checking both what it
 * shows and where things are drawn. A test that needs a score writes the account's standings on
 * the server first, then opens the window and waits for the page to arrive before touching it.
 * Layout checks turn widget bounds into scene coordinates through the object's matrix, where a
 * larger Y is higher up. Rows reads the list of whichever ranking page is open.
 */
using Vantor.Server;

namespace Vantor.Tests.Events;

public sealed class ActivitiesWindowTests : Village.VillageTest
{
    /// <summary>
    /// Ends with a slash because object paths are appended to it directly.
    /// </summary>
    private const string Window = "DailyTaskUI/";
    private const string Button = "BuildUI/PanelAdv/AnchorButtomRight/Grid/DailyTask";
    private const string Magnate = "5001",
        Slayer = "5011";

    /// <summary>
    /// The instance is null until the window opens and again after it closes, so waits that follow
    /// the opening click use Ui?. in spite of the declared type.
    /// </summary>
    private static AcUI Ui => AcUI.Instance!;

    [Fact]
    public void A_box_the_leaderboard_a_finished_turns_reward_and_a_discounts_way_there()
    {
        long turn = ActivityCalendar.TurnOf(QVGlobal.ServerTimeStamp);
        // Diamonds spent this week, and a strong showing in last week's contest.
        Game.OnServer<ActivityRecord>(record =>
        {
            // The score shown is counted from Base, so a Base of -300 on a new account stands for
            // 300 points earned this turn.
            record.ActivityStandings[Magnate] = new() { Turn = turn, Base = -300 };
            // Last turn's result sits beside the current one. PastTurn has to be the turn just
            // before, so that the window opens this activity on its past page with a reward to
            // claim.
            record.ActivityStandings[Slayer] = new()
            {
                Turn = turn,
                PastTurn = turn - 1,
                PastScore = 10_000,
            };
        });
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        Assert.Equal(Magnate, Ui.GetSeletedActivity()!.ID);

        Assert.All(
            (string[])["RandBox", "StepBox"],
            box => Assert.Equal(1, Game.Find(Window + $"Page/Main/Boxes/{box}/Label").Get<UILabelEx>()!.FitScale)
        );
        int gems = Me.GetGem();
        Game.Click(Window + "Page/Main/Boxes/RandBox");
        Game.Settle();
        var magnate = (PresentActivity)Ui.GetSeletedActivity()!;
        Assert.Equal(1, magnate.RandBox);
        // The chest says what it gave, over the window it was opened from.
        var chest = QVGlobal.instance.popupItems.Object.GetInChildren<PopupTipsCard>();
        Assert.True(chest is { IsRunning: true }, "no reward shown");
        Assert.Contains(chest.Object.GetAllInChildren<Label>(), label => label.Text.Any(char.IsDigit));
        Game.Click(Window + "Page/Main/Boxes/StepBox");
        Game.Settle();
        Assert.Equal(1, magnate.StepBox);
        // This spans both boxes, since the count was taken before the first. It is a lower bound
        // because the first box may add diamonds of its own.
        Assert.True(Me.GetGem() >= gems + 20);

        Game.Click(Window + "Page/Main/Leaderboard");
        Game.Until(() => Ui.CurrentPage == AcUI.Page.Leaderboard && Rows().Count > 3);
        Assert.Contains(Rows(), card => card.Name == "1");

        // Counted again here, as the boxes have already raised the number and the check after the
        // claim would otherwise pass without any reward.
        gems = Me.GetGem();
        Game.Click(Window + $"Menu/Items/{Slayer}");
        Game.Until(() => Ui.CurrentPage == AcUI.Page.Past && Game.Find(Window + "Page/BottomBar/Get").ActiveSelf);
        Game.Click(Window + "Page/BottomBar/Get");
        Game.Settle();
        Assert.Equal(LeadBoxMode.Got, Ui.GetSeletedActivity()!.RankData!.LeadBoxMode);
        Assert.True(Me.GetGem() > gems);
        // Selecting the same entry again after the claim shows its page in the claimed state, with
        // the tip in place.
        Game.Click(Window + $"Menu/Items/{Slayer}");
        Assert.Equal(L.TK_RWDGOT, Game.Find(Window + "Page/BottomBar/Tip").Get<UILabelEx>()!.Text);
        var bar = Game.Find(Window + "Page/BottomBar/Bg").Get<Widget>()!;
        var close = Game.Find(Window + "Page/BottomBar/Close").Position;
        var drawn = bar.LocalBounds.Transform(bar.Object.Matrix);
        // The whole of the round button, not only its middle, stands on the slim bar.
        foreach (var corner in (Vector2[])[new(-15, -15), new(15, 15)])
            Assert.True(drawn.Contains(new Vector2(close.X, close.Y) + corner), $"{close} {corner} off {drawn}");

        Game.Click(Window + $"Menu/Items/{AcUI.DiscountId}");
        Game.Until(() => Ui.CurrentPage == AcUI.Page.DiscountPresent && Rows().Count > 0);
        var card = Rows()[0].Get<DailyEventSubCard>()!;
        // Read before the click, because following the card closes the window it belongs to.
        var kind = card.Event.eventType;
        Game.Click(Rows()[0].FindChild("Card/Go")!);
        Game.Run(0.5);
        Assert.Null(AcUI.Instance);
        // Which discount comes first is not fixed by this test. These two kinds must lead to the
        // army window; for the others only the closing is checked.
        if (kind is DiscountEventType.ArmyCostDiscount or DiscountEventType.HeroRecoverDiscount)
            Assert.True(WyxUIBase.IsOpenedUI(ArmyUI.instance));
    }

    [Fact]
    public void A_leaderboards_last_row_scrolls_clear_of_the_claim_bar()
    {
        long turn = ActivityCalendar.TurnOf(QVGlobal.ServerTimeStamp);
        Game.OnServer<ActivityRecord>(record => record.ActivityStandings[Magnate] = new() { Turn = turn, Base = -300 });
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        Game.Click(Window + "Page/Main/Leaderboard");
        // The claim button must be showing, otherwise there would be no bar for the last row to
        // hide under. The standing written above is what earns it.
        Game.Until(() =>
            Ui.CurrentPage == AcUI.Page.Leaderboard && Game.Find(Window + "Page/BottomBar/Get").ActiveSelf
        );
        Game.Run(2);
        // A vertical progress of 1 is the very end of the list. The step after it gives the panel
        // a frame to move its rows before they are measured.
        Game.Find(Window + "Page/Rank").Get<ScrollPanel>()!.Progress = new(0, 1);
        Game.Step();

        var last = Rows().Last().Get<AcRankReward>()!;
        Assert.True(last.Object.ActiveSelf, "the last row is left switched off in sight");
        // A row hangs down from its origin, so its lower edge is at minus its height.
        float rowBottom = last.Object.TransformPoint(new(0, -last.Height, 0)).Y;
        var bar = Game.Find(Window + "Page/BottomBar/Bg").Get<Widget>()!;
        float barTop = bar.LocalBounds.Transform(bar.Object.Matrix).Max.Y;
        Assert.True(rowBottom >= barTop, $"the last row ends at {rowBottom}, under the bar's top at {barTop}");
    }

    [Fact]
    public void Every_step_of_the_longest_track_lies_on_the_bar()
    {
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        Game.Click(Window + "Menu/Items/5009");
        Game.Until(() => Ui.GetSeletedActivity()?.ID == "5009" && Game.Find(Window + "Page/Main/Steps").ChildCount > 9);
        Game.Run(0.5);
        static float X(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix).Max.X;
        var bar = Game.Find(Window + "Page/Main/InfoBar").Get<Image>()!;
        // The container also holds objects that are not steps, such as the current score, and may
        // hold steps that are switched off, so both name and state are checked.
        var scores = Game.Find(Window + "Page/Main/Steps")
            .Children.Where(step => step.Name == "step" && step.ActiveSelf)
            .Select(step => step.FindChild("Score")!.Get<UILabelEx>()!)
            .ToList();
        // Assert.All passes on an empty list, so the count makes sure the whole track was
        // measured.
        Assert.Equal(6, scores.Count);
        Assert.All(
            scores,
            score => Assert.True(X(score) <= X(bar), $"{score.Text} at {X(score)}, bar ends at {X(bar)}")
        );
    }

    /// <summary>
    /// The scores stand just short of the step at 50, exactly on it, and far beyond it.
    /// </summary>
    [Theory]
    [InlineData(45)]
    [InlineData(50)]
    [InlineData(1200)]
    public void Nothing_covers_a_steps_number_wherever_the_score_stands(int score)
    {
        long turn = ActivityCalendar.TurnOf(QVGlobal.ServerTimeStamp);
        Game.OnServer<ActivityRecord>(record =>
            record.ActivityStandings[Magnate] = new() { Turn = turn, Base = -score }
        );
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        Game.Run(0.5);
        Assert.Equal($"{score}", Game.Find(Window + "Page/Main/Steps/Score").Get<UILabelEx>()!.Text);
        static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);
        var main = Game.Find(Window + "Page/Main");
        var numbers = main.FindChild("Steps")!
            .Children.Where(step => step.Name == "step" && step.ActiveSelf)
            .Select(step => step.FindChild("Score")!.Get<UILabelEx>()!)
            .ToList();
        Assert.Contains(numbers, number => number.Text == "50");
        // Takes in the numbers themselves as well as bars, icons and the score marker, so two step
        // numbers that run into each other fail too.
        var others = main.GetAllInChildren<Widget>().Where(widget => widget.Object.ActiveInTree).ToList();
        foreach (var number in numbers)
        foreach (var other in others)
            if (other != number)
                Assert.False(Drawn(other).Overlaps(Drawn(number)), $"{other.Object.Path} over the step {number.Text}");
    }

    [Fact]
    public void A_task_activitys_task_card_leaves_the_step_chests_above_the_bar_in_sight()
    {
        const string Triumph = "5005";
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        Game.Click(Window + $"Menu/Items/{Triumph}");
        // SceneObject.Find is compared with null here because the card may not exist yet while the
        // page is being built.
        Game.Until(
            () => Ui.GetSeletedActivity()?.ID == Triumph && SceneObject.Find(Window + "Page/Main/Spact") != null,
            what: "the task card"
        );
        Game.Run(0.5);
        static Extent Drawn(Widget widget) => widget.LocalBounds.Transform(widget.Object.Matrix);
        var card = Drawn(Game.Find(Window + "Page/Main/Spact").GetAllInChildren<Image>().First());
        var chests = Game.Find(Window + "Page/Main/Steps")
            .Children.Where(step => step.Name == "step" && step.ActiveSelf)
            .SelectMany(step => step.GetAllInChildren<Image>())
            .ToList();
        // Without this, a track that drew no chest images would pass the check below. There, each
        // chest's top edge may reach the card's lower edge but not cross it.
        Assert.NotEmpty(chests);
        Assert.All(
            chests,
            chest => Assert.True(Drawn(chest).Max.Y <= card.Min.Y, $"{chest.Object.Path}: {Drawn(chest)} under {card}")
        );

        // Put away, the card leaves a button that names it in words and brings it back.
        Game.Click(Window + "Page/Main/Spact/Close");
        Game.Run(0.3);
        var show = Game.Find(Window + "Page/Main/ShowSpact");
        // A leftover {0} would mean the button's text was never filled in with the card's name.
        Assert.DoesNotMatch(@"\{\d+\}", show.GetAllInChildren<Label>().Single().Text);
        Game.Click(show);
        Game.Run(0.3);
        Assert.True(Game.Find(Window + "Page/Main/Spact").ActiveSelf && !show.ActiveSelf);
    }

    [Fact]
    public void A_coming_activity_says_what_it_will_ask_beside_its_countdown()
    {
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        var coming = VZPlayerManager.instance.activites!.Coming![0];
        Game.Click(Window + $"Menu/Items/{coming.ID}");
        Assert.Equal(AcUI.Page.Coming, Ui.CurrentPage);
        string text = Game.Find(Window + "Page/MainText").Get<UILabelEx>()!.Text;
        Assert.StartsWith(L.TK_COMING, text);
        // The text key is built from GetID, so each coming activity needs a DAILY_...Desp entry.
        // The text begins with the countdown wording and must end with that description.
        string what = L.GetString("DAILY_" + coming.GetID() + "Desp")!;
        Assert.EndsWith(what, text);
    }

    [Fact]
    public void A_window_closed_before_its_request_leaves_sends_none_and_asks_again_when_reopened()
    {
        Game.Click(Button);
        // Closes the window right after the click that opened it. The second that follows gives a
        // delayed request time to go out, and Present staying null shows that none was answered.
        Ui.CloseUI();
        Game.Run(1);
        Game.Settle();
        Assert.Null(VZPlayerManager.instance.activites!.Present);

        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        // Selects the entry directly and closes at once, so its request is given up as well. The
        // later click must ask again and bring rows, not treat the activity as already requested.
        Ui.Select(Game.Find(Window + $"Menu/Items/{Slayer}").Get<AcMenu>()!, false);
        Ui.CloseUI();
        Game.Run(1);
        Game.Click(Button);
        Game.Until(() => Ui?.CurrentPage == AcUI.Page.Present);
        Game.Click(Window + $"Menu/Items/{Slayer}");
        Game.Until(() => Ui.CurrentPage == AcUI.Page.Past && Rows().Count > 0);
    }

    /// <summary>
    /// Destroyed rows can still be among the children, so they are left out. The list must exist,
    /// so waits check the current page first and call this only after that.
    /// </summary>
    private static List<SceneObject> Rows() =>
        [.. SceneObject.Find(Window + "Page/Rank/Rows")!.Children.Where(child => !child.IsDestroyed)];
}
