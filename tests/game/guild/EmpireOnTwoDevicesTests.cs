/*
 * Plays one story through five logins to a single shared realm: ben prepares, anna founds and
 * invites, ben accepts, anna promotes him and abdicates, ben checks the result. Each using block
 * is one session, disposed before the next begins, so the steps depend on what the realm has kept.
 * The game is read through statics, so Mine and Me mean whichever player the open block has logged
 * in.
 */
using Vantor.Server;
using static Vantor.Guild.VZGuildManager;

namespace Vantor.Tests.Guild;

/// <summary>Two players of one realm, each on his own device: one founds an empire, the other joins it and is crowned.</summary>
public sealed class EmpireOnTwoDevicesTests : IDisposable
{
    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;

    [Fact]
    public void Anna_founds_invites_ben_who_accepts_at_his_next_login_and_she_abdicates_to_him()
    {
        string ben;
        using (var game = _realm.Enter("ben"))
        {
            // Taken while his own session is open, since Me changes with the login. The later
            // blocks pick him out of anna's lists by this id.
            ben = VZPlayerManager.Me.GUID;
            // A town with its castle standing, which a join needs.
            game.GrantTown(3);
            game.OnServer((_, player) => player.CastleRepaired = true);
        }

        using (var anna = _realm.Enter("anna"))
        {
            anna.OnServer((_, player) => player.CastleRepaired = true);
            anna.FoundEmpire("Lantern");
            Assert.Equal(ben, anna.InviteFromEditor(player => player.UID == ben));
            // The end of the block disposes her session, so the success tip is awaited before she
            // goes.
            anna.Until(() => QVGlobal.instance.popupTips.Lines.Any(line => line.Contains(L.SCM_SENDINVTESUCCESS)));
        }

        using (var game = _realm.Enter("ben"))
        {
            var cards = game.OpenLog(GameSession.InboxTab);
            var invitation = Assert.Single(cards, card => card.Get<InboxInviteCardUI>() != null);
            // Dated as a gift mail is.
            Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d$", invitation.FindChild("Time")!.Get<UILabelEx>()!.Text);
            game.Click(invitation.FindChild("Accept")!);
            game.Until(() => Mine.HasGuild);
            game.Settle();
            Assert.Equal(("Lantern", VZPlayerManager.cJobMember), (Mine.UnionName, Mine.Job));
        }

        using (var anna = _realm.Enter("anna"))
        {
            // A citizen is no heir: he is made an elder first.
            Assert.Equal(PopupMenu.Buttons.None, anna.OpenMemberMenu(ben).Shown & PopupMenu.Buttons.Abdicate);
            anna.AwaitGuild("the promotion and its members", () => anna.ClickMenu(PopupMenu.Buttons.Promote));
            // The menu is opened again for the name that the confirmation dialog must carry.
            var name = anna.OpenMemberMenu(ben).Data!.PlayerName;
            anna.ClickMenu(PopupMenu.Buttons.Abdicate);
            anna.Until(() => WyxUIBase.IsOpenedUI(anna.Dialog));
            Assert.Equal(string.Format(L.IET_AbdicateConfirm, name), anna.Dialog.m_Message.Text);
            anna.AwaitGuild("the abdication", () => anna.AnswerDialog(true));
            Assert.Equal(VZPlayerManager.cJobElder, Mine.Job);
        }

        using (var game = _realm.Enter("ben"))
        {
            Assert.Equal(("Lantern", VZPlayerManager.cJobCaesar), (Mine.UnionName, Mine.Job));
            game.OpenMemberMenu(ben);
            // Single also proves the size of the empire: it throws unless exactly one member
            // besides ben is listed.
            Assert.Equal(
                VZPlayerManager.cJobElder,
                VZPlayerManager.instance.guildDetail.guildMemberDetail.Single(m => m.UID != ben).Job
            );
        }
    }
}
