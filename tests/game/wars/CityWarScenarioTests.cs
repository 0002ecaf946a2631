using System.Globalization;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

public class CityWarScenarioTests
{
    private const int SouthItaly = 0;

    /// <summary>The war window of the test clock's day opens at noon; the clock starts at nine.</summary>
    private static readonly TimeSpan ToTheWar = TimeSpan.FromMinutes(3 * 60 + 5);

    private static MePlayerData Me => VZPlayerManager.Me;

    [Fact]
    public void A_guild_member_takes_a_city_holds_it_under_attack_repairs_and_taxes_it_and_scouts_a_bot()
    {
        using var game = InTheWarWindow();

        // 1. From the entrance into South Italy, and back: the world is there to join its strongest guild.
        CWCityManager map = game.EnterCityWorld(SouthItaly);
        Assert.Equal(CityWarData.Status.War, CityWarData.Instance.mStatus);
        game.Click("CityWarRoot/AnchorTL/Return");
        game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the modes");
        game.JoinSeededGuild(SouthItaly);
        game.GiveArmy((AID_Footman, 150), (AID_Archer, 100));

        map = game.EnterCityWorld(SouthItaly);
        CWCity target = game.WeakestFreeVillage();
        int key = target.m_Data.mCityId;
        int defence = target.m_Data.mDefense;
        game.AttackCity(target);
        CityBattleUI hud = GameSession.CityHud;
        Assert.True(hud.Object.ActiveSelf);
        Assert.Equal(string.Format(L.IBT_CITY_HPBAR, L.CW_TIERNAME_0, target.m_Data.Name), hud.cityName.Text);
        Assert.Equal((defence, $"{100f * defence / hud.CityHPMax:F2}%"), (hud.CityHPOrg, hud.cityPercent.Text));
        Assert.Equal(Me.GetNickName(), hud.txtAttackName.Text);
        // The bar turns orange below half the city's defence and brown below three tenths.
        foreach (var (tenths, sprite) in new[] { (2.9f, "Brown"), (3f, "Orage"), (4.9f, "Orage"), (5f, "Blue") })
        {
            hud.CityHPOrg = (int)(hud.CityHPMax * tenths / 10);
            hud.UpdateHPBar(0);
            Assert.Equal($"V2-Progress{sprite}", hud.HPBar.Fill.SpriteName);
        }
        hud.CityHPOrg = defence;
        hud.UpdateHPBar(0);

        // 2. The village falls, and with it the city.
        game.DeployAround((AID_Footman, 18), (AID_Archer, 12));
        game.FinishRaid();
        CityResultUI result = CityResultUI.instance!;
        game.Until(() => result.IsOccupied && result.HPBar.Value == 0, what: "the capture");
        game.Until(() => result.Object.FindChild("Taken")!.ActiveSelf, what: "the capture's stamp");
        game.Click("CityResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);

        // Attack! reopens the world, where the city is his.
        map = game.EnterCityWorld(SouthItaly);
        CWCity own = game.CityNode(key);
        Assert.True(own.m_Data.IsMine);
        Assert.Equal((Me.GetNickName(), new Color(0, 1, 1, 1)), (own.m_OccupyName.Text, own.m_OccupyName.Color));
        Assert.Equal(Me.UnionInfo.UnionName, own.m_Data.mEmpire!.mName);

        // 3. The bots live on the clock; one of them attacks his city, and the node shows the fight as it starts.
        game.Server.Context.TimedActs = true;
        for (int minute = 0; minute < 100 && !own.m_FightEffect.ActiveSelf; minute++)
        {
            game.Skip(TimeSpan.FromMinutes(1));
            // He keeps watching: a player who does nothing for long is let go.
            game.MoveMouse(new Vector2(20 + minute % 2, 300));
            game.Settle();
        }
        Assert.True(own.m_FightEffect.ActiveSelf);
        Assert.Same(map, GameSession.CityMap);

        // 4. After the war window the map says when the next one starts; he repairs his city and taxes all.
        while (QVGlobal.ServerTimeStamp % 86400 < 14 * 3600 + 60)
        {
            game.Skip(TimeSpan.FromMinutes(1));
            game.MoveMouse(new Vector2(20, 300));
            game.Settle();
        }
        game.Until(() => CityWarData.Instance.mStatus == CityWarData.Status.Ready, what: "the end of the war");
        Assert.StartsWith(L.CW_TXT_NEXTWAR, map.m_LblCountdownValue.Text);
        Assert.True(own.m_Data.IsMine);
        int damaged = own.m_Data.mDefense;
        Assert.True(damaged < own.m_Data.mTierData.m_MaxDefense);
        game.OperateCity(own, "Repair");
        game.AnswerDialog(true);
        game.Settle();
        Assert.Equal(
            Math.Min(own.m_Data.mTierData.m_MaxDefense, damaged + CityWarData.sPredefinedData.m_BuildRecovery),
            own.m_Data.mDefense
        );
        Assert.NotEmpty(map.m_RootOperation.GetAllInChildren<BubbleUpEffect>());
        game.Run(2);

        int crystals = EmpireTaskExtraData.EventScore;
        game.Click("CityWarRoot/AnchorBottom/TaxPanel/TaxAll");
        game.Until(() => map.m_RootOperation.GetAllInChildren<BubbleUpEffect>().Any(), what: "the tax bubbles");
        Assert.True(EmpireTaskExtraData.EventScore > crystals);
        // Taxed, the figures read 0 and still end short of the button's countdown.
        game.Run(0.5);
        var button = game.Find("CityWarRoot/AnchorBottom/TaxPanel/TaxAll");
        var tap = button.Get<BoxCollider>()!;
        var ruby = map.m_TaeRubyValue;
        Assert.Equal("0", ruby.Text);
        Assert.True(
            ruby.Object.Parent!.TransformPoint(ruby.Object.LocalPosition + new Vector3(ruby.PrintedSize.X, 0, 0)).X
                < button.TransformPoint(tap.Center - tap.Size / 2).X,
            "the last figure runs under the button"
        );

        // The gold and food come by mail, which the inbox holds without a refresh.
        game.Click("CityWarRoot/AnchorTR/Close");
        game.Until(() => BattleChooseUI.isNull, what: "the chooser to close");
        (int gold, int food) = (Me.GetGold(), Me.GetFood());
        game.OpenLog(GameSession.InboxTab);
        List<SceneObject> mails = game.AwaitCards();
        SceneObject mail = mails.Single(card =>
            card.GetAllInChildren<UILabelEx>().Any(label => label.Text.Contains("taxes"))
        );
        game.Click(mail.FindChild("13-Btn-Accept")!);
        // The taxes pass what the stores hold, of gold and of food, which the player is asked about first.
        game.AnswerDialog(true);
        game.Run(0.5);
        game.AnswerDialog(true);
        game.Run(1);
        Assert.True(Me.GetGold() + Me.GetFood() > gold + food);
        game.LogWindow.CloseUI();
        game.Run(0.5);

        // 5. Close kept the world: Attack! opens it again. His guild is on the occupation board, his capture in the log.
        map = game.EnterCityWorld(SouthItaly);
        Assert.EndsWith("(South Italy)", map.m_LblCountdownPrefix.Text);
        own = game.CityNode(key);
        game.Click("CityWarRoot/AnchorTR/Leaderboard");
        game.Until(() => map.m_PopupWarRank.m_RowRoot.GetAllInChildren<CWEmpireRankCard>().Any(), what: "the board");
        game.Settle();
        CWEmpireRankCard mine = map
            .m_PopupWarRank.m_RowRoot.GetAllInChildren<CWEmpireRankCard>()
            .Single(card => card.m_Name.Text == Me.UnionInfo.UnionName);
        Assert.Contains(
            mine.m_Extra.Text,
            map.Nodes.Where(node => node.m_Data.IsCollegueOccupied).Select(node => node.m_Data.Name)
        );

        game.Click("CityWarRoot/AnchorTop/PopupWarRank");
        game.OperateCity(own, "Log");
        game.Until(() => map.m_PopupWarLog.Object.ActiveSelf, what: "the city's log");
        Assert.Contains(
            own.m_Data.mLogs!,
            log => log.mType == CWCityData.CWLog.Type.Occupy && log.mPlayer.mName == Me.GetNickName()
        );
        Assert.Contains(
            map.m_PopupWarLog.m_GridLogs.GetAllInChildren<CWWarLog>(),
            row => row.m_PlayerName.Text == Me.GetNickName()
        );

        // 6. He puts the log away and lets go of his city, since the log and the city's panel would take a tap on a
        // city under them; then he scouts a bot's city and comes back to the map.
        game.Click("CityWarRoot/AnchorTop/PopupWarLog");
        game.Click(own.Object.FindChild("Touch")!);
        game.Run(0.5);
        CWCity bot = map.Nodes.First(node => node.Reachable && node.m_Data is { mIsNPC: false, IsMine: false });
        string holder = bot.m_Data.mOwner.mName;
        game.OperateCity(bot, "Scout");
        game.AwaitMode(GameMode.MODE_Friend);
        Assert.Equal(holder, game.Find("FriendUI/AnchorTopLeft/Host/Name").Get<UILabelEx>()!.Text);
        game.Click("FriendUI/AnchorButtomLeft/Return");
        game.AwaitMode(GameMode.MODE_Build);
        Assert.True(game.EnterCityWorld(SouthItaly).Nodes.Single(node => node.m_Data.mCityId == key).m_Data.IsMine);
    }

    [Fact]
    public void A_city_attack_moves_no_honour_whatever_the_raid_before_it_staked()
    {
        using var game = GameSession.Start();
        IntoTheWar(game, player => player.AchievePoint = 500);

        // A lost raid leaves its stakes behind, and the honour that it cost.
        game.GiveArmy((AID_Footman, 2));
        game.StartRaid(townLevel: 6);
        game.Deploy(AID_Footman, 1, 22, 1);
        game.FinishRaid();
        game.ReturnHome();
        int honour = Me.GetAcheivePoint();
        Assert.InRange(honour, 1, 499);

        game.EnterCityWorld(SouthItaly);
        VZBattleSceneManager city = game.AttackCity(game.WeakestFreeVillage());
        game.Deploy(AID_Footman, 1, 1, 1);
        game.Until(() => city.HasBattleStarted, what: "the attack to start");
        game.FinishRaid(giveUp: true);
        game.Click("CityResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);
        game.Settle();

        Assert.Equal(honour, Me.GetAcheivePoint());
        game.OnServer((_, player) => Assert.Equal(honour, player.AchievePoint));
    }

    [Fact]
    public void What_a_city_attack_loots_stays_in_the_village_through_the_sync_after_it()
    {
        using var game = GameSession.Start();
        // Stores with room, and diamonds that a sync could take for gold that the server did not count.
        IntoTheWar(
            game,
            player => (player.Gold, player.Food, player.Gem) = (1000, 1000, 500),
            (BID_GoldStorage, 5, 6, 12),
            (BID_Barn, 5, 6, 16)
        );
        game.GiveArmy((AID_Footman, 150), (AID_Archer, 100));
        game.EnterCityWorld(SouthItaly);
        VZBattleSceneManager city = game.AttackCity(game.WeakestFreeVillage());
        (int gold, int food) = (Me.GetGold(), Me.GetFood());
        game.DeployAround((AID_Footman, 18), (AID_Archer, 12));
        game.FinishRaid();
        // The garrison's town centre gives up its store whole, and the war adds its small reward.
        (int goldTaken, int foodTaken) = (city.goldPlundered, city.foodPlundered);
        Assert.True(goldTaken > CityWarData.sPredefinedData.GetAttackReward(city.townCenter!.level));
        game.Click("CityResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);

        Holdings.Compare(game);
        Assert.Equal((gold + goldTaken, food + foodTaken, 500), (Me.GetGold(), Me.GetFood(), Me.GetGem()));
    }

    [Fact]
    public void The_tax_estimate_grows_while_the_map_stays_open_and_is_what_the_tax_all_pays()
    {
        using var game = InTheWarWindow();
        game.GiveArmy((AID_Footman, 150), (AID_Archer, 100));
        game.EnterCityWorld(SouthItaly);
        game.AttackCity(game.WeakestFreeVillage());
        game.DeployAround((AID_Footman, 18), (AID_Archer, 12));
        game.FinishRaid();
        game.Until(() => CityResultUI.instance!.IsOccupied, what: "the capture");
        game.Click("CityResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);

        // He watches the map from the end of the war until his city has produced once more.
        CWCityManager map = game.EnterCityWorld(SouthItaly);
        void Watch(Func<bool> until)
        {
            while (!until())
            {
                game.Skip(TimeSpan.FromMinutes(1));
                game.MoveMouse(new Vector2(20, 300));
                game.Settle();
            }
            game.Run(1.5);
        }
        Watch(() => CityWarData.Instance.mStatus == CityWarData.Status.Ready);
        string shown = map.m_TaeGoldValue.Text;
        long next = QVGlobal.ServerTimeStamp + CityWarData.sPredefinedData.m_ProductInterval;
        Watch(() => QVGlobal.ServerTimeStamp > next);
        Assert.NotEqual(shown, map.m_TaeGoldValue.Text);

        // A tap that collects nothing says so and leaves the button open, with no hour to wait.
        game.Server.Faults.Answer(
            "union.getCityRewards",
            new System.Text.Json.Nodes.JsonObject { ["event_score"] = 0 }
        );
        game.Click("CityWarRoot/AnchorBottom/TaxPanel/TaxAll");
        game.Until(() => WyxUIBase.IsOpenedUI(game.Dialog), what: "the word that nothing was due");
        Assert.Equal(L.CW_ERR_TAXNOTHING, game.Dialog.m_Message.Text);
        game.AnswerDialog(true);
        game.Settle();
        Assert.True(CityWarData.Instance.mPlayerData!.CanTaxAll);

        shown = map.m_TaeGoldValue.Text;
        game.Click("CityWarRoot/AnchorBottom/TaxPanel/TaxAll");
        game.Until(() => map.m_TaeGoldValue.Text == "0" && !ProcessingMask.IsActive, what: "the tax");
        game.OnServer(
            (db, player) =>
                Assert.Equal(
                    shown,
                    db.Get<Vantor.Server.Mailbox>(player.Id)
                        .Mails.Single()
                        .Resources[Vantor.Server.Kinds.GoldGift]
                        .ToString("N0", CultureInfo.InvariantCulture)
                )
        );
    }

    /// <summary>A town centre 5 village in the war window, its player in the seeded guild that holds the most cities.</summary>
    [Theory]
    [InlineData("EN")]
    [InlineData("CN")]
    public void A_citys_own_garrison_is_named_after_the_city_in_the_players_language(string language)
    {
        using var game = GameSession.Start();
        L.SetLanguage(language);
        try
        {
            IntoTheWar(game, _ => { });
            game.GiveArmy((AID_Footman, 2));
            game.EnterCityWorld(SouthItaly);
            CWCity target = game.WeakestFreeVillage();
            game.AttackCity(target);
            Assert.Equal(target.m_Data.Name, VZPlayerManager.instance.Opponent.GetNickName());
        }
        finally
        {
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    /// <summary>A town centre 5 village with an empty inbox, in the war window.</summary>
    private static GameSession InTheWarWindow()
    {
        var game = GameSession.Start();
        game.SetUpVillage((BID_TownCenter, 5, 10, 10), (BID_Barracks, 3, 20, 20));
        game.EmptyInbox();
        game.SyncAndRestart(ToTheWar);
        return game;
    }

    private static void IntoTheWar(
        GameSession game,
        Action<Vantor.Server.Player> change,
        params (QVObjectID Kind, int Level, int X, int Y)[] more
    )
    {
        game.SetUpVillage([(BID_TownCenter, 5, 10, 10), (BID_Barracks, 3, 20, 20), .. more]);
        game.OnServer((_, player) => change(player));
        game.SyncAndRestart(ToTheWar);
        game.EnterCityWorld(SouthItaly);
        game.Click("CityWarRoot/AnchorTL/Return");
        game.Until(() => BattleChooseUI.instance!.ShowsModes && !CloudFadeUI.IsActive, what: "the modes");
        game.JoinSeededGuild(SouthItaly);
    }
}
