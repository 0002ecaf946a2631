/*
 * Walks through the activities window and the welfare window, each in a session of its own, and
 * pictures their pages. Scores and purchases are first written on the server, and a second is run
 * before the window opens. Each method has a local Shoot that lets the page come to rest before
 * the picture. Where a click changes the type of page, the script waits for that page, since a
 * picture taken too early would show the one before.
 */
using Vantor.Playtest;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>Every page of the activities window and every page type of the welfare window.</summary>
internal static class ActivityShots
{
    private const string Activities = "DailyTaskUI/";
    private const string Welfare = "WelfareUI/Content/";

    [Shots("activities")]
    private static void TakeActivities(Studio studio)
    {
        using var game = studio.Play();
        // The standings are tied to a turn worked out from the server's time, so they fit whatever
        // day the script runs on.
        long turn = ActivityCalendar.TurnOf(QVGlobal.ServerTimeStamp);
        game.OnServer<ActivityRecord>(record =>
        {
            record.ActivityStandings["5001"] = new() { Turn = turn, Base = -300 };
            // This one also holds a score for the turn just before, which gives the page of past
            // results something to show.
            record.ActivityStandings["5011"] = new()
            {
                Turn = turn,
                PastTurn = turn - 1,
                PastScore = 40,
            };
        });
        game.Run(1);
        AcUI.Show();
        // Right after Show the instance may still be null, so this check allows for it; the later
        // ones rely on the window being there.
        game.Until(() => AcUI.Instance?.CurrentPage == AcUI.Page.Present);
        Shoot("present");
        game.Click(Activities + "Page/Main/Leaderboard");
        game.Until(() => AcUI.Instance!.CurrentPage == AcUI.Page.Leaderboard);
        Shoot("leaderboard", 2);
        Select("5005");
        game.Until(() => AcUI.Instance!.CurrentPage == AcUI.Page.Present);
        Shoot("special-task");
        Select("5011");
        game.Until(() => AcUI.Instance!.CurrentPage == AcUI.Page.Past);
        Shoot("past", 2);
        Select("5014");
        game.Until(() => AcUI.Instance!.CurrentPage == AcUI.Page.Past);
        Shoot("guilds", 1);
        game.Click(SceneObject.Find(Activities + "Page/Rank/Rows")!.Children.First().FindChild("Card")!);
        game.Until(() => AcUI.Instance!.CurrentPage == AcUI.Page.EmpireDetail);
        Shoot("guild-members", 1);
        Select("5002");
        Shoot("coming");
        Select(AcUI.DiscountId);
        Shoot("discounts");
        // The menu holds more than one item of this name. Select takes the first, so the last,
        // which is still to come, has to be found separately.
        var coming = SceneObject.Find(Activities + "Menu/Items")!.Children.Last(child => child.Name == AcUI.DiscountId);
        game.Click(coming);
        Shoot("discounts-coming");

        void Select(string id) =>
            game.Click(SceneObject.Find(Activities + "Menu/Items")!.Children.First(child => child.Name == id));

        // Pages that need longer to fill, such as the leaderboard, pass their own seconds in place
        // of the half second.
        void Shoot(string name, double seconds = 0.5)
        {
            game.Run(seconds);
            studio.Shoot("activities-" + name);
        }
    }

    [Shots("activities")]
    private static void TakeWelfare(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer((_, player) => player.Exp = 3000);
        game.OnServer<Purchases>(bought => bought.DiamondsBought = 600);
        game.Run(1);
        WelfareUI.instance!.Display();
        game.Until(() => WelfareUI.instance!.Selected != null);
        Shoot("welfare-rows");
        foreach (
            var id in (QVObjectID[])
                [
                    QVObjectID.WEL_ReputFund,
                    QVObjectID.WEL_FirstPay,
                    QVObjectID.WEL_Lasting,
                    QVObjectID.WEL_Party01,
                    QVObjectID.WEL_Month,
                    QVObjectID.WEL_Week,
                    QVObjectID.WEL_CircusRank,
                    QVObjectID.WEL_Grade,
                ]
        )
        {
            // The list names its rows by the id's number and not by its name, hence the cast.
            var card = game.Find(Welfare + $"List/Grid/{(int)id}/Card");
            // A card further down may lie outside the visible part of the list, so it is scrolled
            // to the middle, and one step lets the move take effect before the click.
            card.GetInParents<ScrollPanel>()!.CenterOn(card);
            game.Step();
            game.Click(card);
            // Lower case comes first, because Replace looks for the small-letter prefix:
            // WEL_FirstPay becomes welfare-firstpay.
            Shoot($"welfare-{id}".ToLowerInvariant().Replace("wel_", ""));
        }

        void Shoot(string name)
        {
            game.Run(0.5);
            studio.Shoot(name);
        }
    }
}
