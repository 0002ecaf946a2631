namespace Vantor.Social;

/// <summary>
/// The guild tab's heading: the player's guild, with its banner, name and level, or a word on how to come by one; its
/// button opens the guild window.
/// </summary>
internal sealed class GuildHeading
{
    /// <summary>Lays the heading out under the window's main root, at the height of the tabs' headings.</summary>
    public GuildHeading(SceneObject main, float y)
    {
        var half = VZChatManager.PanelWidth / 2;
        Root = main.AddGroup("HeadUnion", 0, y);
        HasRoot = Root.AddGroup("Has");
        Banner = HasRoot.AddIcon("Banner", null, (-half + 34, 0, 40, 40));
        Name = HasRoot.AddName("Name", (-40, 0, 180, 26), Theme.Heading);
        Level = HasRoot.AddText("Level", "", (70, 0, 50, 26), Theme.Body);
        NoneRoot = Root.AddGroup("None");
        NoneText = NoneRoot.AddParagraph("Text", "", (-20, 0, 250, 48), Theme.Small, Pivot.Center);
        Root.AddRoundButton("BtnInfo", "info", (half - 32, 0, 40, 40), OnInfoClick, Tint.Blue);
    }

    /// <summary>The heading, which shows while the guild tab does.</summary>
    public SceneObject Root { get; }

    public SceneObject HasRoot { get; }
    public SceneObject NoneRoot { get; }
    public UILabelEx NoneText { get; }
    public UILabelEx Name { get; }
    public UILabelEx Level { get; }
    public Image Banner { get; }

    /// <summary>The player's guild, or without one, whether the castle must be rebuilt before he can join one.</summary>
    public void Show(bool hasUnion)
    {
        HasRoot.SetActive(hasUnion);
        NoneRoot.SetActive(!hasUnion);
        if (hasUnion)
        {
            var guild = VZPlayerManager.Me.UnionInfo;
            Name.Text = guild.UnionName ?? "";
            Level.Text = $"{guild.Level}";
            Banner.SpriteName = EmpireDetailCardUI.Badge(guild.BannerId);
        }
        else
        {
            var castle = VZSceneManager.Active?.empireCastle;
            NoneText.SetText((castle?.level ?? 0) != 0 ? nameof(L.HM_JOINGUILDTIP) : nameof(L.HM_REBUILDGUILDTIP));
        }
    }

    public static void OnInfoClick()
    {
        if ((VZSceneManager.Active?.empireCastle?.level ?? 0) == 0)
        {
            PopupTips.PushRed(L.HM_REBUILDGUILDTIP);
            return;
        }
        Guild.EmpireAndRankUI.instance?.Init(
            VZPlayerManager.Me.UnionInfo.HasGuild
                ? Guild.EmpireAndRankUI.TabGroup.Joined
                : Guild.EmpireAndRankUI.TabGroup.NoEmpire
        );
    }
}
