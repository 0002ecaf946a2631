/*
 * Fills the battle logs and the inbox with one real raid, made-up defences and posted mail, then
 * pictures each tab and the windows opened from them. The empty log is taken first, before
 * anything is added. Defence makes the invented attacks, which feed the pop-up, and AddOtherCards
 * lays out rows that the session itself does not produce. Windows are closed between steps, so
 * that each click reaches the right one.
 */
using Quorvane.Replay;
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;
using Mail = Vantor.Server.Mail;

namespace Vantor.Dev;

/// <summary>The pop-up of recent defences, both battle logs and the inbox.</summary>
internal static class LogShots
{
    /// <summary>
    /// Seconds to run before a picture so that passing tips are gone from the screen.
    /// </summary>
    private const int TipSeconds = 4;

    [Shots("logs")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.Run(TipSeconds);
        game.OpenLog(GameSession.DefencesTab);
        studio.Shoot("log-empty");
        game.Strike(Key.Escape);

        game.PostMail(
            new Mail
            {
                English = "Here is the gift for your code.",
                Chinese = "这是您的兑换码礼物。",
                Resources = { [(int)GID_DIAMOND] = 100, [(int)GID_GOLD] = 2500 },
                Items = { [ItemCodes.Bugle] = 2 },
            },
            // A notice, which brings nothing to claim.
            new Mail
            {
                English = "The empire war is over: Iron Legion won 9 stars.",
                Chinese = "帝国战结束：Iron Legion获得9星。",
            },
            GameSession.Invitation("Octavia", "Sons of Neptune")
        );
        game.GiveChampions([HID_Centurion]);
        game.GiveArmy((AID_Footman, 30), (AID_Archer, 30), (TMID_Rage, 1));
        // Sends out everything in each slot at one spot; only the finished raid matters here, as
        // it supplies the entry in the attack log.
        foreach (AUAgent slot in game.StartRaid().military)
            game.Deploy(slot.Id, 1, 22, slot.m_Remain);
        game.FinishRaid();
        game.ReturnHome();
        game.Run(TipSeconds);
        game.OpenLog(GameSession.AttacksTab);
        studio.Shoot("log-attacks");
        game.Strike(Key.Escape);
        game.Run(0.5);

        // The records are made before InitLogs runs and go from newest to oldest: 1, 7 and 30
        // hours ago.
        VZGameManager
            .instance.FastLogUI.Get<FastLog>()!
            .InitLogs([Defence("Brutus the Bold", 1, 3, -24), Defence("Livia", 7, 0, 18), Defence("Cato", 30, 1, -9)]);
        VZGameManager.instance.FastLogUI.SetActive(true);
        // One step lets the window just switched on be drawn before the picture.
        game.Step();
        studio.Shoot("log-popup");
        game.Click("FastLog/Close");
        var defences = game.OpenLog(GameSession.DefencesTab);
        studio.Shoot("log-defences");
        // The newest defence cost honour within the hour, so its opponent's menu offers the paid revenge.
        game.Click(defences[0].FindChild("Name")!);
        game.Run(0.3);
        studio.Shoot("log-opponent-menu");
        game.Click(defences[0].FindChild("Name")!);
        game.Run(0.3);

        // The rows are kept because the first one's accept button is clicked below; that mail must
        // have such a button.
        List<SceneObject> mails = game.OpenLog(GameSession.InboxTab);
        studio.Shoot("log-inbox");
        game.Click(mails[0].FindChild("13-Btn-Accept")!);
        game.Settle();
        game.Run(0.7);
        studio.Shoot("log-gift");
        game.Run(TipSeconds);

        ShareLogUI.StartPause();
        WyxUIUtility.CreateUI<ShareLogUI>(null, game.LogWindow.Object).Init("");
        game.Run(0.5);
        studio.Shoot("log-share");
        game.Strike(Key.Escape);
        // The log window is reused as the background: it is turned to the challenge page, and the
        // extra rows are then laid over it.
        game.LogWindow.Init(EmpireAndRankUI.Page.ChallengeLog);
        AddOtherCards(game.LogWindow.Object);
        game.Run(0.5);
        studio.Shoot("log-other-cards");
    }

    /// <summary>The rows of the challenge history and of a guild war's rewards.</summary>
    private static void AddOtherCards(SceneObject window)
    {
        // Creates a card of the given type in the window at height y. The callers' heights fall
        // from 140 to -225, with gaps that suit each card's size, so the cards do not cover one
        // another.
        T At<T>(float y)
            where T : Component => WyxUIUtility.CreateUI<T>(null, window, new Vector3(0, y, 0));
        var fight = new ChallengeLogData
        {
            attackName = "Brutus the Bold",
            attackUnionName = "Sons of Neptune",
            defenceName = "Livia",
            defenceUnionFlag = -1,
            star = 2,
            time = (int)QVGlobal.ServerTimeStamp - 500,
        };
        // Shared by two cards below, the reward row and the gift card. Its giftName is the key of
        // a text, taken with nameof, and not the text itself.
        var gift = new EmpireLeaderGiftData
        {
            giftName = nameof(L.OM_SendGift),
            nameBackColor = Theme.Gold,
            gem = 50,
            red = 20,
        };
        At<ChallengeLogCardUI>(140).Init(fight, null, 0);
        At<EWRewardCard>(70).Init(new() { type = EWReward.Kind.WinHeading }, null);
        At<EWRewardCard>(20).Init(new() { type = EWReward.Kind.Merit, count = 4 }, null);
        At<EWRewardCard>(-30).Init(new() { type = EWReward.Kind.GiftOverStar, overStar = 30 }, gift);
        At<EWGiftCard>(-120).Init(gift, new() { level = 3 });
        At<SystemGiftBlockUI>(-225).Init(GID_FOOD, 500, 2);
    }

    /// <summary>A made-up attack on the village, with an army that grows with its stars.</summary>
    private static Record Defence(string name, int hoursAgo, int stars, int honour)
    {
        // AddFastLog makes the record, and the lines below fill it in, so the record is complete
        // before it is returned.
        Record record = Manager.Instance.AddFastLog(name, []);
        (record.Time, record.Type) = (QVGlobal.ServerTimeStamp - hoursAgo * 3700, BattleType.Match);
        (record.Star, record.Destroy, record.Castle) = (stars, 25 + 25 * stars, stars == 3);
        (record.Gold, record.Food) = (1200 + 41_000 * stars, 900 + 38_500 * stars);
        // No stars give 4 kinds of troop and three stars give 13, with the last value falling from
        // 25 to 13. The ids are counted up from AID_Footman, so they must follow one another.
        record.Army = [.. Enumerable.Range(0, 4 + 3 * stars).Select(i => new Record.Unit(AID_Footman + i, 3, 25 - i))];
        // Head and banner depend on the stars too, so defences with different results show
        // different opponents.
        record.Opponent = new()
        {
            Name = name,
            Head = Record.Player.FirstHead + 1 + stars * 2,
            AP = 1240,
            APChange = honour,
            Union = { Name = "Sons of Neptune", Banner = 2 + stars },
        };
        return record;
    }
}
