/*
 * Shows the host of a visited village and takes the player there and home again. AddTo builds the
 * panel, fills the private fields and leaves the host card hidden; Init then reads
 * VZPlayerManager's Opponent, shows the card and fills it. Visit and OnClickFriendReturn are the
 * ways in and out, and both hand the change of mode to CloudFadeUI. Opponent has to be set before
 * Init runs.
 */
namespace Vantor.Social;

/// <summary>The screen of a visit: whose village it is, and the way home.</summary>
public sealed class FriendUI : Component
{
    private SceneObject _host = null!;
    private Image _portrait = null!;
    private UILabelEx _name = null!;
    private UILabelEx _level = null!;
    private PriceTag _honour = null!;
    private PriceTag _guild = null!;
    private SceneObject _heroes = null!;
    private UILabelEx _tournament = null!;

    /// <summary>Goes to a player's village behind the clouds, which part again if the visit cannot start by then.</summary>
    public static void Visit(string playerId) =>
        CloudFadeUI.FadeIn(() =>
        {
            var game = VZGameManager.instance;
            // The or belongs to the pattern and is read before the &&, so the lock counts for both
            // modes: a locked game in MODE_Build is turned back just like one in MODE_Friend.
            // Allowing MODE_Friend lets one visit lead straight to the next.
            if (game.currentMode is GameMode.MODE_Build or GameMode.MODE_Friend && !QVGameManager.instance.isLock)
                game.BuildToFriend(playerId);
            else
                CloudFadeUI.instance.FadeOut();
        });

    public void Init()
    {
        PlayerData host = VZPlayerManager.instance.Opponent;
        _host.SetActive(true);
        host.InitLevel();
        (_name.Text, _level.Text) = (host.GetNickName(), $"{host.GetLevel()}");
        _honour.Set("trophy", $"{host.GetAcheivePoint():N0}");
        _portrait.SpriteName = $"Logo{(int)host.CurLogo}";
        // The same panel serves one host after another, so the guild row is switched both ways;
        // otherwise a host without a guild would keep the last one's banner and name.
        _guild.Object.SetActive(host.UnionInfo.HasGuild);
        if (host.UnionInfo.HasGuild)
            _guild.Set($"ES{host.UnionInfo.BannerId}", host.UnionInfo.UnionName ?? "");
        _heroes.SetActive(HeroVisitInfoUI.HasHeroReady());
        // A rank of 0 or below counts as unranked: the line is hidden and its text left as it was.
        _tournament.Object.SetActive(host.mTournamentRank > 0);
        if (host.mTournamentRank > 0)
            _tournament.Text = TournamentAssets.GetRankText(host.mTournamentRank);
    }

    public void OnClickHeroes() => HeroVisitInfoUI.instance?.Init();

    /// <summary>
    /// The game manager is looked up at the click, as the delegate is made, while Visit looks it up
    /// only inside its callback.
    /// </summary>
    public void OnClickFriendReturn() => CloudFadeUI.FadeIn(VZGameManager.instance.FriendToBuild);

    /// <summary>Shows the host's museum, if the host's town has grown enough to keep one.</summary>
    public void OnClickViewMuseum()
    {
        if (GameSettingAssets.CheckCollectTownLevel(true))
        {
            var host = VZPlayerManager.instance.Opponent;
            MuseumUI.Display(host.GUID, host.GetNickName());
        }
    }

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        var screen = scene.AddPanel<FriendUI>("FriendUI");
        SceneObject root = scene.Game.FriendUI = screen.Object;
        SceneObject corner = root.AddAnchor("AnchorTopLeft", Pivot.TopLeft);
        SceneObject host = screen._host = corner.AddCard("Host", (166, -62, 312, 104), "panel-dark");
        host.AddImage("Frame", "plaque-blue", (-104, -1, 82, 88));
        screen._portrait = host.AddIcon("Portrait", null, (-104, 2, 68, 68));
        screen._name = host.AddText("Name", "", (46, 24, 196, 30), Theme.Light with { Size = 24 }, Pivot.Left);
        host.AddIcon("Star", "xp", (-31, -19, 46, 46));
        screen._level = host.AddText("Level", "", (-31, -19, 32, 22), Theme.Light);
        screen._honour = host.AddPrice("Honour", (76, -19, 130, 32), Pivot.Left, Theme.Light);
        screen._guild = host.AddPrice("Guild", (0, -76, 296, 34), Pivot.Left, Theme.Light);
        screen._tournament = host.AddText("Tournament", "", (0, -108, 296, 26), Theme.Light, Pivot.Left);
        // Stays hidden until Init has a host to show. The buttons below hang from other anchors,
        // so this does not hide them.
        host.SetActive(false);

        root.AddAnchor("AnchorButtomLeft", Pivot.BottomLeft)
            .AddPlaqueButton(
                "Return",
                "home",
                // One line: the plaque's caption has the room of one.
                nameof(L.IBT_ReplayHome),
                (68, 66, 116, 116),
                screen.OnClickFriendReturn,
                Tint.Orange
            );
        var visits = root.AddAnchor("AnchorButtomRight", Pivot.BottomRight);
        screen._heroes = visits
            .AddPlaqueButton(
                "Heroes",
                "crown",
                nameof(L.HM_TITLE),
                (-68, 66, 116, 116),
                screen.OnClickHeroes,
                Tint.Blue
            )
            .Object;
        visits.AddPlaqueButton(
            "Museum",
            "temple",
            nameof(L.ITEM_MuseumTitle),
            (-200, 66, 116, 116),
            screen.OnClickViewMuseum
        );
        // Back runs the same handler as the Return button, so both ways home pass through the
        // clouds.
        BackAction.AddTo(root, screen.OnClickFriendReturn);
    }
}
