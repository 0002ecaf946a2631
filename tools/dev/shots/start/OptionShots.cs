using Quorvane;

namespace Vantor.Dev;

/// <summary>The options and what they lead to, sharing, the identity check and the debug panels.</summary>
internal static class OptionShots
{
    [Shots("options")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(5);
        game.OpenOptions();
        Shoot("main");
        Visit("Option/Main/Menu/Language", "language");
        game.GoBack();
        Visit("Option/Main/Menu/About", "about");
        game.GoBack();

        Visit("Option/Main/Menu/GiftCode", "gift-code");
        game.AnswerDialog(false);
        game.Run(0.5);

        game.Click("Option/Main/Menu/Feedback");
        game.Type("FeedBack/Commit/Input", "My archers keep shooting at the seagulls.");
        Shoot("feedback");
        game.Click("FeedBack/Commit/Submit");
        game.AnswerDialog(true);
        game.Run(0.3);
        Visit("FeedBack/Commit/History", "feedback-history");
        game.Click("FeedBack/Frame/Close");
        // The operator answers a quarter of an hour later: the window counts it unread until its history is seen.
        game.Server.Context.TimedActs = true;
        game.Pass(TimeSpan.FromMinutes(16));
        Visit("Option/Main/Menu/Feedback", "feedback-answered");
        Visit("FeedBack/Commit/History", "feedback-answer");
        game.Click("FeedBack/Frame/Close");

        Visit("Option/Main/Menu/News", "news");
        game.GoBack();
        game.ClickUnfolded("Strategy");
        // The help opened from a page of the options shows its topics beside it, and goes back by closing.
        Visit("Cards/Card3/Title", "help");
        game.GoBack();

        game.ClickUnfolded("Share");
        Shoot("share");
        Visit("ShareUIRoot/Controls/Share", "shared");
        game.AnswerDialog(true);

        VerifyIdUI.Show(EvtVerifyId.Mode.PhoneAsId, VerifyIdOption.Optional);
        Shoot("identity");
        game.GoBack();

        game.Select(QVObjectID.BID_TownCenter);
        WyxUIUtility.CreateUI<PanelEdit>();
        WyxUIUtility.CreateUI<ShowFPS>();
        WyxUIUtility.CreateUI<DebugSoldierMain>().OnClickAdd();
        Shoot("debug");

        void Visit(string button, string name)
        {
            game.Click(button);
            Shoot(name);
        }

        void Shoot(string name)
        {
            game.Run(1.1);
            studio.Shoot("options-" + name);
        }
    }

    [Shots("options")]
    private static void ShareARaid(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(4);
        game.GiveArmy((QVObjectID.AID_Footman, 40));
        game.StartRaid(townLevel: 1, seed: 1);
        game.Deploy(QVObjectID.AID_Footman, x: 1, y: 22, count: 40);
        game.AwaitResult();
        game.Run(3.5);
        game.Click("ResultUIRoot/Share");
        game.Run(1.3);
        studio.Shoot("options-share-raid");
    }
}
