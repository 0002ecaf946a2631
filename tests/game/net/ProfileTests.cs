/*
 * Plays the profile windows against a server that outlives any one game. The Realm holds that
 * server for the length of a test, and each Enter starts a game on it, under a device name where
 * two devices matter. Tests prepare the player directly on the server, act through the windows or
 * the calls behind them, and then compare what the client shows with what a restart or the
 * server's own records bring back. What is changed on the server behind a running client may need
 * a restart before the client sees it.
 */
using Vantor.Server;

namespace Vantor.Tests.Net;

/// <summary>Portraits, names, presents and social accounts, from the running game to the server and back.</summary>
public sealed class ProfileTests : IDisposable
{
    private const int Girl = 3005;
    private const int CenturionPortrait = 3031;

    private readonly Realm _realm = new();

    private static MePlayerData Me => VZPlayerManager.Me;
    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    public void Dispose() => _realm.Dispose();

    [Fact]
    public void A_portrait_is_worn_once_it_is_earned_and_unlocked()
    {
        using var game = _realm.Enter();
        // No hero has been given yet, so both the card and the button must refuse this portrait.
        Choose(CenturionPortrait);
        ExpectTip(game, L.OM_LogoUnLockFail);
        game.Click("InputNameRoot/ChangeLogo");
        ExpectTip(game, L.OM_LogoLockedTip);
        Choose(Girl);
        Wear(Girl);

        int top = QVUtility.GetHeroPreData().GetMaxLevel(QVObjectID.HID_Centurion);
        game.GiveHeroes(1, QVObjectID.HID_Centurion);
        // The level is raised on the server only, so the restart below is needed for the client to
        // load it.
        game.OnServer<HeroRoster>(roster => roster.Heroes[0].Level = top);
        game.Restart();
        Choose(CenturionPortrait);
        game.AnswerDialog(true);
        ExpectTip(game, L.OM_LogoUnLockSuccess);
        Wear(CenturionPortrait);
        Assert.True(LogoData.Instance.GetLogoData((QVObjectID)CenturionPortrait)!.unlocked);

        // Opens the window only when it is closed, as it is after the restart in Wear, and then
        // picks the card.
        void Choose(int portrait)
        {
            if (SceneObject.Find("InputNameRoot") == null)
                VZGameManager.instance.buildUI.OnLogoClick();
            game.Settle();
            SceneObject card = game.Find($"Portrait{portrait}");
            // The card may lie outside the visible part of the list, so it is scrolled to the
            // middle and given a moment to arrive before the click.
            card.GetInParents<ScrollPanel>()!.CenterOn(card);
            game.Run(0.3);
            game.Click(card);
        }

        // The portrait is checked twice: at once, and after a restart, which shows that the server
        // kept it.
        void Wear(int portrait)
        {
            game.Click("InputNameRoot/ChangeLogo");
            game.Settle();
            Assert.Equal(portrait, (int)Me.CurLogo);
            game.Restart();
            Assert.Equal(portrait, (int)Me.CurLogo);
        }
    }

    [Fact]
    public void A_rename_takes_a_card_and_keeps_a_portrait_that_is_no_longer_listed()
    {
        const int Withdrawn = 3999;
        using var game = _realm.Enter();
        game.OnServer((_, player) => player.Head = Withdrawn);
        game.GiveItems((ItemCodes.RenameCard, 2));
        // A short banned word keeps the whole name under ten characters. One of five letters turns
        // the typed name into "Li*****".
        string banned = BanString.Instance.banString.First(word => word.Length < 8);

        InputNameUI.instance!.Display(InputNameUI.Mode.ChangeName);
        game.Click("InputNameRoot/Name");
        // Selects the old name, so that what is typed replaces it and is not added to it.
        game.Strike(Key.Control, Key.A);
        game.Type("Li" + banned);
        game.Click("InputNameRoot/ChangeName");
        game.AnswerDialog(true);
        game.Settle();
        game.AnswerDialog(true);
        game.Settle();

        // One card of two is left, and the portrait keeps its number although the rename went
        // through the same window.
        Assert.Equal(
            ("Li" + new string('*', banned.Length), 1, Withdrawn),
            (Me.NickName, Bag.GetItemCount(ItemCodes.RenameCard), (int)Me.CurLogo)
        );
    }

    [Fact]
    public void The_portrait_window_shows_the_name_that_it_does_not_change()
    {
        using var game = _realm.Enter();
        VZGameManager.instance.buildUI.OnLogoClick();
        game.Settle();
        var field = game.Find("InputNameRoot/Name").Get<TextInput>()!;
        game.Click(field.Object);
        game.Type("x");
        // Without this, an empty name would equal an empty field and the next check would prove
        // nothing.
        Assert.NotEmpty(Me.NickName!);
        Assert.Equal((Me.NickName, Me.NickName), (field.Text, field.Label.Text));
    }

    [Fact]
    public void Presents_cost_the_sender_only_when_they_are_delivered()
    {
        const QVObjectID CopperBox = (QVObjectID)6001;
        // The friend logs in once without a game, which gives the server a player with a mailbox
        // to deliver to.
        string friend = new ApiClient(_realm.Server.GameUrl).Login("friend").Uid;
        using var game = _realm.Enter();
        // Only a giver of some standing may give.
        game.OnServer((_, player) => (player.AchievePoint, player.TownLevel) = (1000, 5));
        var (gems, bugles) = Holdings();
        int mail = 0;
        game.OnServer((db, _) => mail = db.Get<Mailbox>(friend).Mails.Count);

        // This receiver does not exist, so neither the paid box nor the free bugles may leave the
        // sender.
        Send("nobody");
        ExpectTip(game, L.CT_SendGiftFail);
        Assert.Equal((gems, bugles), Holdings());

        // The window that sends a gift hears that it went and shows the diamonds left.
        SendGiftUI.instance!.Init(friend, "friend");
        Send(friend);
        ExpectTip(game, L.CT_SendGiftComplete);
        // The box costs 20 gems, and every bugle held at the start goes along, which leaves none.
        Assert.Equal((gems - 20, 0), Holdings());
        Assert.Equal($"{gems - 20:N0}", SceneObject.Find("SendGift/Panel/Gem/Count")!.Get<UILabelEx>()!.Text);
        // A stack that is used up must leave the bag and not stay in it with a count of zero.
        Assert.Null(Bag.GetItemByCode(ItemCodes.Bugle));
        // The box and the bugles are two presents, so they arrive as two mails.
        game.OnServer((db, _) => Assert.Equal(mail + 2, db.Get<Mailbox>(friend).Mails.Count));

        void Send(string receiver)
        {
            QVGlobal.instance.SendGiftEvent(receiver, CopperBox, 1);
            QVGlobal.instance.SendFreeGiftEvent(receiver, ItemCodes.Bugle, bugles);
        }

        static (int, int) Holdings() => (Me.GetGem(), Bag.GetItemCount(ItemCodes.Bugle));
    }

    [Fact]
    public void A_social_account_brings_its_village_to_another_device_or_starts_a_new_one()
    {
        string first;
        // The phone's game ends with this block, before the tablet's begins.
        using (var phone = _realm.Enter("phone"))
        {
            first = Me.GUID;
            QVLoginManager.instance.OnClickSnsLoginOK("livia", Me.SITE_ID, "livia's key");
            ExpectTip(phone, L.SBM_SNSBINDSUCCESS);
        }

        using var game = _realm.Enter("tablet");
        // livia already has a village, bound on the phone, and two dialogs have to be confirmed;
        // marcus has none, and one is enough.
        Switch("livia", questions: 2);
        Assert.Equal(first, Me.GUID);
        Switch("marcus", questions: 1);
        Assert.NotEqual(first, Me.GUID);
        // A new village has no name yet, so the naming window opens by itself.
        Assert.NotNull(SceneObject.Find("InputNameRoot"));

        // Signs in, confirms the given number of dialogs and waits for the login scene before the
        // village, so that the village awaited is the one loaded after the switch.
        void Switch(string account, int questions)
        {
            QVLoginManager.instance.OnClickSnsLoginOK(account, Me.SITE_ID, $"{account}'s key");
            while (questions-- > 0)
                game.AnswerDialog(true);
            game.Until(() => Scenes.Current == SceneNames.Login);
            game.AwaitVillage();
        }
    }

    /// <summary>
    /// Looks through all the tip lines on show, since other tips may have been pushed in the
    /// meantime.
    /// </summary>
    private static void ExpectTip(GameSession game, string text)
    {
        game.Settle();
        game.Until(() => QVGlobal.instance.popupTips.Lines.Any(tip => tip.Contains(text)), what: text);
    }
}
