namespace Vantor.Playtest;

// Steps for founding and running an empire: the editor and the player menu of a member.
public sealed partial class GameSession
{
    public const string EmpireEditor = "EditEmpire/Editor/";
    public const string GuildMenu = "EmpireAndRankUIRoot/PopupPanel/PopupMenu/Menu/Buttons/";

    private static VZGuildManager Guilds => VZGuildManager.instance;

    /// <summary>
    /// Sends through the guild manager, which must take the request, and waits for its answer and the requests it set
    /// off; returns whether the server did it.
    /// </summary>
    public bool AwaitGuild(Func<Action<bool>, bool> send, string what)
    {
        bool? answer = null;
        if (!send(ok => answer = ok))
            throw new InvalidOperationException($"The guild manager was busy for {what}.");
        Until(() => answer is not null && !Guilds.isLocked, what: what);
        Settle();
        return answer!.Value;
    }

    /// <summary>Waits for the guild request that an input sends to be answered, and the requests it set off to end.</summary>
    public void AwaitGuild(string what, Action start)
    {
        int before = Guilds.Answered;
        start();
        Until(() => Guilds.Answered > before && !Guilds.isLocked, what: what);
        Settle();
    }

    /// <summary>Repairs the fallen guild castle from its upgrade window, which its View button waits for.</summary>
    public QVBuilding RepairCastle()
    {
        var castle = Select(QVObjectID.BID_EmpireCastle);
        if (Operations.Contains("ViewEmpire"))
            throw new InvalidOperationException("The castle stands already.");
        Operate("3-Upgrade");
        Click("BuildingInfoUIRoot/PanelAdv/UpgradeRoot/11-GO-BtnUpgrade");
        Until(() => castle.level == 1, what: "the repair");
        QVGameManager.ForceSync();
        Settle();
        return castle;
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
        AwaitGuild("the founding", () => Click("EditEmpire/BtnsCreate/Create"));
    }

    /// <summary>Opens the guild window afresh on the player's own empire, as the chat's guild header does.</summary>
    public EmpireAndRankUI OpenMyEmpire()
    {
        if (WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing))
        {
            EmpireAndRankUI.Existing.OnCloseClick();
            Until(() => EmpireAndRankUI.Existing is null);
        }
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.TabGroup.Joined);
        Until(() => EmpireAndRankUI.Existing is { CurrentPage: EmpireAndRankUI.Page.MyEmpire });
        AwaitCards();
        return EmpireAndRankUI.Existing!;
    }

    /// <summary>The editor of the own empire, by the Edit button of its page.</summary>
    public EditEmpire OpenEditor()
    {
        OpenMyEmpire();
        Click("EmpireDetialObjects/7-Btn-JoinOrEditOrLeave");
        Until(() => EditEmpire.Existing is { } editor && WyxUIBase.IsOpenedUI(editor) && editor.m_Editor.ActiveSelf);
        return EditEmpire.Existing!;
    }

    /// <summary>Invites the first player that the editor's invitation page lists and <paramref name="which"/> picks.</summary>
    /// <param name="menu">Sees the player's menu before Invite is clicked.</param>
    /// <returns>The uid of the invited player.</returns>
    public string InviteFromEditor(Func<InvitePlayerData, bool> which, Action<PopupMenu>? menu = null)
    {
        OpenEditor();
        Click(EmpireEditor + "Members/Invite");
        Until(() => EmpireAndRankUI.Existing is { CurrentPage: EmpireAndRankUI.Page.InvitePlayer });
        var window = EmpireAndRankUI.Existing!;
        InvitePlayerCardUI? Card() =>
            window.Object.GetAllInChildren<InvitePlayerCardUI>().Find(card => card.mData is { } row && which(row));
        Until(() => !CardCreator.IsRunning() && Card() is not null, what: "the player to invite");
        var card = Card()!;
        card.Object.GetInParents<ScrollPanel>()!.CenterOn(card.Object);
        Run(0.3);
        Click(card.Object);
        Run(0.2);
        menu?.Invoke(window.Object.GetInChildren<PopupMenu>()!);
        ClickMenu(PopupMenu.Buttons.Invite);
        Until(() => !Guilds.isLocked);
        Settle();
        return card.mData!.UID;
    }

    /// <summary>Opens the own empire's page afresh and taps the card of one member.</summary>
    public PopupMenu OpenMemberMenu(string uid)
    {
        var window = OpenMyEmpire();
        Until(() => MemberCard(window, uid) is not null, what: $"the card of {uid}");
        Click(MemberCard(window, uid)!.Object);
        Run(0.2);
        return window.Object.GetInChildren<PopupMenu>()!;
    }

    private static EmpireMemberCardUI? MemberCard(EmpireAndRankUI window, string uid) =>
        window.Object.GetAllInChildren<EmpireMemberCardUI>().Find(card => card.mData?.UID == uid);

    public void ClickMenu(PopupMenu.Buttons button) =>
        Click(GuildMenu + $"{System.Numerics.BitOperations.Log2((uint)button)}");
}
