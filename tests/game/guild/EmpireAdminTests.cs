/*
 * Plays the founding and leaving of an empire through the editor's own controls and checks the
 * result in three places: the player's gold, the client's empire data and the server's store. The
 * constructor and Dispose give each test a session of its own, with the castle already repaired on
 * the server. Most tests give gold first and then open the create tab, since the editor must stand
 * before Edit or its paths can be used. Refusals are read from the popup tips, together with the
 * gold, which has to stay as it was.
 */
using Vantor.Server;
using static Vantor.Guild.VZGuildManager;

namespace Vantor.Tests.Guild;

/// <summary>Founding, editing and running an empire by clicks, against the real server on the test clock.</summary>
public sealed class EmpireAdminTests : IDisposable
{
    private const string Editor = "EditEmpire/Editor/";

    private readonly GameSession _game = GameSession.Start();

    /// <summary>
    /// The flag is set on the server before any test body runs.
    /// </summary>
    public EmpireAdminTests() => _game.OnServer((_, player) => player.CastleRepaired = true);

    public void Dispose() => _game.Dispose();

    private static VZGuildManager Manager => VZGuildManager.instance;
    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;
    private static EditEmpire Edit => EditEmpire.Existing!;
    private int Gold => VZPlayerManager.Me.GetGold();

    /// <summary>
    /// Reads inside a transaction on the server's store, so a check sees what was saved there and
    /// not the client's copy of it.
    /// </summary>
    private T Db<T>(Func<Transaction, T> read) => _game.Server.Context.Store.Transact(read);

    private void OpenCreateTab() => _game.OpenCreateTab();

    [Fact]
    public void The_creator_checks_the_name_steps_its_values_and_founds_with_the_chosen_badge()
    {
        int cost = GameSettingAssets.GetEmpireCreateCost();
        // Twice the price leaves gold over after the founding, so a double charge would show.
        _game.GiveGold(2 * cost);
        int before = Gold;
        OpenCreateTab();
        Assert.False(Edit.EditMode);
        Assert.Equal("", Edit.m_CreateShort.Text);
        // The first click comes with no name typed, and must end in a tip without any charge.
        _game.Click("EditEmpire/BtnsCreate/Create");
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(L.SCM_INPUTNAME));
        Assert.Equal(before, Gold);

        _game.Type(Editor + "Name/Input", "Lantern");
        _game.Type(Editor + "Slogan/Input", "All welcome");
        // One step back leads to index 6, the closed setting, and two steps on from there to
        // invitation only, which turns up as RequirementId -2 once the empire stands.
        _game.Click(Editor + "Requirement/prev");
        Assert.Equal((6, L.IET_REQ_CLOSED), (Edit.RequirementIndex, Edit.m_Requirement.Text));
        _game.Click(Editor + "Requirement/next");
        _game.Click(Editor + "Requirement/next");
        Assert.Equal(string.Format(L.IET_REQ_INVITE), Edit.m_Requirement.Text);
        _game.Click(Editor + "Badge/Choose");
        _game.Click("EditEmpire/BannerSelector/ES37");
        Assert.Equal("ES37", Edit.m_Banner.SpriteName);
        // Choosing a badge must not lose the name typed before it.
        Assert.Equal("Lantern", Edit.m_EmpireName.Text);

        // The click is passed in as an action, so that the helper itself makes it and then waits
        // for the guild to change.
        _game.AwaitGuild("the founding", () => _game.Click("EditEmpire/BtnsCreate/Create"));
        Assert.Equal(before - cost, Gold);
        Assert.Equal(
            (true, "Lantern", 37, -2, 4),
            (Mine.HasGuild, Mine.UnionName, Mine.BannerId, Mine.RequirementId, Mine.Job)
        );
        Assert.Equal("All welcome", Db(db => db.Get<Vantor.Server.Guild>(Mine.UnionID!).Slogan));
        Assert.False(WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing));
    }

    [Fact]
    public void A_banned_name_answered_no_takes_nothing_and_sends_nothing()
    {
        _game.GiveGold(2 * GameSettingAssets.GetEmpireCreateCost());
        int before = Gold;
        // Taken from the game's own list, so the test follows it when it changes. The letter put
        // in front below shows that the word is found inside a longer name too.
        string banned = BanString.Instance.banString.First(word => word.Length > 1 && !word.Contains(' '));
        OpenCreateTab();
        _game.Type(Editor + "Name/Input", "A" + banned);
        _game.Click("EditEmpire/BtnsCreate/Create");
        _game.AnswerDialog(false);
        _game.Settle();
        // An unlocked manager after the settling means that no guild request is left pending, and
        // the editor stays open for another name.
        Assert.Equal((before, false, false), (Gold, Mine.HasGuild, Manager.isLocked));
        Assert.True(WyxUIBase.IsOpenedUI(EditEmpire.Existing));
    }

    [Fact]
    public void A_new_town_sees_beside_the_price_that_its_vaults_cannot_hold_it()
    {
        // The test rests on this: only while the price is above what the vaults hold is the advice
        // to build more the right one.
        Assert.True(GameSettingAssets.GetEmpireCreateCost() > VZPlayerManager.Me.GetGoldMax());
        int before = Gold;
        OpenCreateTab();
        // The advice has to stand there before anything is clicked; the click then repeats it as a
        // tip.
        Assert.Equal(L.SCM_BUILDMOREGOLD, Edit.m_CreateShort.Text);
        _game.Type(Editor + "Name/Input", "Lantern");
        _game.Click("EditEmpire/BtnsCreate/Create");
        _game.Settle();
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(L.SCM_BUILDMOREGOLD));
        Assert.Equal((before, false), (Gold, Mine.HasGuild));
    }

    [Fact]
    public void Founding_in_the_rejoin_wait_is_refused_by_the_first_click_with_the_wait_and_costs_nothing()
    {
        _game.FoundEmpire("Lantern");
        _game.OpenEditor();
        _game.Click("EditEmpire/BtnsEdit/Dismiss");
        _game.AnswerDialog(true);
        // Both are awaited, because a manager still locked by the leave could get in the way of
        // what follows.
        _game.Until(() => !Mine.HasGuild && !Manager.isLocked, what: "the leave");
        // The wait speaks of founding, not of the join that it also bars.
        string wait = L.MSG_CREATEEMPIREWAIT.Split('{')[0];
        string join = L.MSG_JOINEMPIREWAIT.Split('{')[0];
        // The second round runs after a restart, to show that the wait is still known to a client
        // that has just loaded.
        for (int restart = 0; restart < 2; restart++)
        {
            _game.GiveGold(GameSettingAssets.GetEmpireCreateCost());
            // The number of createUnion calls seen so far; if it is the same after the click, the
            // client refused by itself and never asked the server.
            var (gold, sent) = (Gold, _game.Server.Faults.Seen("union.createUnion"));
            // Lets earlier tips fade first. Otherwise the tip of the round before could satisfy
            // the check for this one, which is why its absence is asserted as well.
            _game.Run(10);
            Assert.DoesNotContain(QVGlobal.instance.popupTips.Lines, line => line.Contains(wait));
            OpenCreateTab();
            _game.Type(Editor + "Name/Input", "Ember");
            _game.Click("EditEmpire/BtnsCreate/Create");
            _game.Settle();
            Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(wait));
            Assert.DoesNotContain(QVGlobal.instance.popupTips.Lines, line => line.Contains(join));
            Assert.Equal((gold, sent, false), (Gold, _game.Server.Faults.Seen("union.createUnion"), Mine.HasGuild));
            _game.SyncAndRestart();
        }
    }
}
