namespace Vantor.Playtest;

// Steps for founding and running an empire: the editor and the player menu of a member.
public sealed partial class GameSession
{
    public const string EmpireEditor = "EditEmpire/Editor/";
    public const string GuildMenu = "EmpireAndRankUIRoot/PopupPanel/PopupMenu/Menu/Buttons/";

    private static VZGuildManager Guilds => VZGuildManager.instance;

    /// <summary>Waits for the manager to complete this operation, and the requests it set off to end.</summary>
    public void AwaitGuild(VZGuildManager.GuildOperate operate, Action start)
    {
        bool done = false;
        void Heard(VZGuildManager.GuildOperate heard) => done |= heard == operate;
        Guilds.guildOperateCompleteDelegate += Heard;
        try
        {
            start();
            Until(() => done && !Guilds.isLocked, what: $"the guild's {operate}");
        }
        finally
        {
            Guilds.guildOperateCompleteDelegate -= Heard;
        }
        Settle();
    }

    public void GiveGold(int amount)
    {
        VZPlayerManager.Me.InitGoldMax(VZPlayerManager.Me.GetGold() + amount * 2);
        Home.ChangeResource(Resource.RESOURCE_Gold, amount, ChangeReason.Build);
    }

    public EditEmpire OpenCreateTab()
    {
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.TabGroup.NoEmpire);
        Click("2-GO-Tabs_3_Disabled/CreateEmpire3");
        Until(() => WyxUIBase.IsOpenedUI(EditEmpire.Existing));
        return EditEmpire.Existing!;
    }

    /// <summary>Founds an empire through the Create tab, with the gold it costs.</summary>
    public void FoundEmpire(string name)
    {
        GiveGold(GameSettingAssets.GetEmpireCreateCost());
        OpenCreateTab();
        Type(EmpireEditor + "Name/Input", name);
        AwaitGuild(VZGuildManager.GuildOperate.CreateGuild, () => Click("EditEmpire/BtnsCreate/Create"));
    }

    /// <summary>Asks for the own empire's members, then opens the menu of one as his card does.</summary>
    public PopupMenu OpenMemberMenu(string uid)
    {
        if (!WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing))
            EmpireAndRankUI.instance!.Init(EmpireAndRankUI.TabGroup.Joined);
        var mine = VZPlayerManager.Me.MyEmpire;
        AwaitGuild(
            VZGuildManager.GuildOperate.GetGuildMemberList,
            () => Until(() => Guilds.GetGuildMembers(mine.UnionID!))
        );
        var row = VZPlayerManager.instance.guildDetail.guildMemberDetail.Single(member => member.UID == uid);
        var menu = EmpireAndRankUI.MenuAt(EmpireAndRankUI.Existing!.Object)!;
        menu.Init(row);
        Run(0.2);
        return menu;
    }

    public void ClickMenu(PopupMenu.Buttons button) =>
        Click(GuildMenu + $"{System.Numerics.BitOperations.Log2((uint)button)}");
}
