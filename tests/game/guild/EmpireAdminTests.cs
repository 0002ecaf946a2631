using Vantor.Server;
using static Vantor.Guild.VZGuildManager;

namespace Vantor.Tests.Guild;

/// <summary>Founding, editing and running an empire by clicks, against the real server on the test clock.</summary>
public sealed class EmpireAdminTests : IDisposable
{
    private const string Editor = "EditEmpire/Editor/";

    private readonly GameSession _game = GameSession.Start();
    private readonly List<GuildOperate> _done = [];

    public EmpireAdminTests() => _game.OnServer((_, player) => player.CastleRepaired = true);

    public void Dispose() => _game.Dispose();

    private static VZGuildManager Manager => VZGuildManager.instance;
    private static MeGuildInfoData Mine => VZPlayerManager.Me.MyEmpire;
    private static EmpireAndRankUI Window => EmpireAndRankUI.Existing!;
    private static EditEmpire Edit => EditEmpire.Existing!;
    private int Gold => VZPlayerManager.Me.GetGold();

    private T Db<T>(Func<Transaction, T> read) => _game.Server.Context.Store.Transact(read);

    private void Await(GuildOperate operate)
    {
        _game.Until(() => !Manager.isLocked && _done.Contains(operate));
        _game.Settle();
    }

    private void OpenCreateTab()
    {
        _game.OpenCreateTab();
        Manager.guildOperateCompleteDelegate += _done.Add;
    }

    private void OpenMenu(string uid) => _game.OpenMemberMenu(uid);

    private void ClickMenu(PopupMenu.Buttons button) => _game.ClickMenu(button);

    [Fact]
    public void The_creator_checks_the_name_steps_its_values_and_founds_with_the_chosen_badge()
    {
        int cost = GameSettingAssets.GetEmpireCreateCost();
        _game.GiveGold(2 * cost);
        int before = Gold;
        OpenCreateTab();
        Assert.False(Edit.EditMode);
        _game.Click("EditEmpire/BtnsCreate/Create");
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(L.SCM_INPUTNAME));
        Assert.Equal(before, Gold);

        _game.Type(Editor + "Name/Input", "Lantern");
        _game.Type(Editor + "Slogan/Input", "All welcome");
        _game.Click(Editor + "Requirement/prev");
        Assert.Equal((6, L.IET_REQ_CLOSED), (Edit.RequirementIndex, Edit.m_Requirement.Text));
        _game.Click(Editor + "Requirement/next");
        _game.Click(Editor + "Requirement/next");
        Assert.Equal(string.Format(L.IET_REQ_INVITE), Edit.m_Requirement.Text);
        _game.Click(Editor + "Badge/Choose");
        _game.Click("EditEmpire/BannerSelector/ES37");
        Assert.Equal("ES37", Edit.m_Banner.SpriteName);
        Assert.Equal("Lantern", Edit.m_EmpireName.Text);

        _game.Click("EditEmpire/BtnsCreate/Create");
        Await(GuildOperate.CreateGuild);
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
        string banned = BanString.Instance.banString.First(word => word.Length > 1 && !word.Contains(' '));
        OpenCreateTab();
        _game.Type(Editor + "Name/Input", "A" + banned);
        _game.Click("EditEmpire/BtnsCreate/Create");
        _game.AnswerDialog(false);
        _game.Settle();
        Assert.Equal((before, false, false), (Gold, Mine.HasGuild, Manager.isLocked));
        Assert.True(WyxUIBase.IsOpenedUI(EditEmpire.Existing));
    }

    [Fact]
    public void Found_edit_invite_a_bot_rank_it_name_it_hand_kick_it_and_find_it_all_after_a_restart()
    {
        _game.FoundEmpire("Lantern");

        _game.OpenEditor();
        // The invitation page leads back to the editor.
        _game.Click(Editor + "Members/Invite");
        _game.Until(() => Window.CurrentPage == EmpireAndRankUI.Page.InvitePlayer && EditEmpire.Existing is null);
        _game.Click("EmpireAndRankUIRoot/Frame/Back");
        _game.Until(() => WyxUIBase.IsOpenedUI(EditEmpire.Existing) && Edit.EditMode && Edit.m_Editor.ActiveSelf);
        Assert.Equal(EmpireAndRankUI.Page.MyEmpire, Window.CurrentPage);
        Assert.Equal(("Lantern", "0"), (Edit.m_Title.Text, Edit.m_EmpireGem.Text));
        Assert.Equal(L.IET_KickLimitOne, Edit.m_KickConfig.Text);
        _game.Type(Editor + "Slogan/Input", "Come in");
        _game.Click(Editor + "Kick/next");
        _game.Click(Editor + "AutoUnlock/next");
        _game.AwaitGuild(GuildOperate.SetGuildInfo, () => _game.Click("EditEmpire/BtnsEdit/Save"));
        var saved = Db(db => db.Get<Vantor.Server.Guild>(Mine.UnionID!));
        Assert.Equal(("Come in", 2, 2), (saved.Slogan, saved.KickLimit, saved.AutoUnlock));

        // A guildless bot, invited from the menu of its row, answers within ten minutes on the clock.
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.TabGroup.Joined);
        _game.AwaitGuild(GuildOperate.GetInvitePlayerList, () => _game.Until(() => Manager.GetInvitePlayerList()));
        var invited = VZPlayerManager.instance.invitePlayers.First(row => row.UID.StartsWith("bot"));
        EmpireAndRankUI.MenuAt(Window.Object)!.Init(invited);
        _game.Run(0.2);
        ClickMenu(PopupMenu.Buttons.Invite);
        _game.Settle();
        Assert.Contains(QVGlobal.instance.popupTips.Lines, line => line.Contains(L.SCM_SENDINVTESUCCESS));
        string bot = invited.UID;
        _game.Server.Context.TimedActs = true;
        _game.Skip(TimeSpan.FromMinutes(11));
        OpenMenu(VZPlayerManager.Me.GUID);
        Assert.Contains(VZPlayerManager.instance.guildDetail.guildMemberDetail, member => member.UID == bot);
        _game.Server.Context.TimedActs = false;

        OpenMenu(bot);
        Assert.Equal(
            PopupMenu.Buttons.Kick | PopupMenu.Buttons.Promote | PopupMenu.Buttons.ProHoK,
            Window.Object.GetInChildren<PopupMenu>()!.Shown
                & ~(PopupMenu.Buttons.Visit | PopupMenu.Buttons.FriendRequest)
        );
        _game.AwaitGuild(GuildOperate.GetGuildMemberList, () => ClickMenu(PopupMenu.Buttons.Promote));
        Assert.Equal(2, Db(db => db.Get<GuildBot>(bot).Job));
        Assert.Equal(2, VZPlayerManager.instance.guildDetail.guildMemberDetail.Single(m => m.UID == bot).Job);

        OpenMenu(bot);
        ClickMenu(PopupMenu.Buttons.ProHoK);
        _game.Until(() => !Manager.isLocked);
        Assert.Equal(bot, Mine.vars.HandOfTheKing);
        OpenMenu(bot);
        Assert.True((Window.Object.GetInChildren<PopupMenu>()!.Shown & PopupMenu.Buttons.DeHoK) != 0);
        ClickMenu(PopupMenu.Buttons.DeHoK);
        _game.Until(() => !Manager.isLocked);
        Assert.Null(Mine.vars.HandOfTheKing);

        OpenMenu(bot);
        ClickMenu(PopupMenu.Buttons.Kick);
        _game.AwaitGuild(GuildOperate.KickNumber, () => _game.AnswerDialog(true));
        Assert.Equal("", Db(db => db.Get<GuildBot>(bot).GuildId));

        _game.Restart();
        Assert.Equal(("Lantern", VZPlayerManager.cJobCaesar), (Mine.UnionName, Mine.Job));
        OpenMenu(VZPlayerManager.Me.GUID);
        Assert.Equal("Come in", VZPlayerManager.instance.guildDetail.Description);
        Assert.Equal(
            VZPlayerManager.Me.GUID,
            Assert.Single(VZPlayerManager.instance.guildDetail.guildMemberDetail).UID
        );
        Assert.Null(Mine.vars.HandOfTheKing);
    }
}
