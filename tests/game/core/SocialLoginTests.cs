/*
 * Signs in to social accounts from two devices of one Realm and follows which game each ends up
 * with. SignIn only raises the tip or dialog; AgreeAndReload accepts it and waits through the
 * login scene to the village, after which VZPlayerManager.Me is the game to compare.
 */
namespace Vantor.Tests.Core;

public sealed class SocialLoginTests
{
    [Fact]
    public void AnAccountBindsAGameAndBringsItToAnotherDeviceOrStartsANewOne()
    {
        using var realm = new Realm();
        string bound;
        using (var first = realm.Enter("first"))
        {
            bound = VZPlayerManager.Me.GUID;
            SignIn(first, "livia");
            // The first sign-in binds the game and the second finds it bound, hence two different
            // tips.
            SignIn(first, "livia");
            Assert.Equal([L.SBM_SNSBINDSUCCESS, L.SBM_SNSLOGINSUCCESS], QVGlobal.instance.popupTips.Lines.TakeLast(2));
        }

        using var second = realm.Enter("second");
        SignIn(second, "livia");
        // The first yes only leads to the warning about lost data; the second one loads the bound
        // game.
        second.AnswerDialog(true);
        Assert.Equal(L.SBM_LOSTDATA, second.Dialog.m_Message.Text);
        AgreeAndReload(second);
        Assert.Equal(bound, VZPlayerManager.Me.GUID);

        // No game is bound to this account, so a new one is offered.
        SignIn(second, "marcus");
        Assert.Equal(L.SBM_NEWGAME, second.Dialog.m_Message.Text);
        AgreeAndReload(second);
        Assert.NotEqual(bound, VZPlayerManager.Me.GUID);
    }

    private static void SignIn(GameSession game, string account)
    {
        QVLoginManager.instance.OnClickSnsLoginOK(account, 0, $"{account}'s key");
        game.Settle();
    }

    private static void AgreeAndReload(GameSession game)
    {
        game.AnswerDialog(true);
        game.Until(() => Scenes.Current == SceneNames.Login);
        game.AwaitVillage();
    }
}
