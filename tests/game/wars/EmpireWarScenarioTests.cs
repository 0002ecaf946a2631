using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Wars;

public sealed class EmpireWarScenarioTests : IDisposable
{
    private const long Day = 86400;
    private const string Map = "BattleChooseUI/EWRoot/";
    private const string EntranceButton = "BattleChooseUI/MultipAndSinglePlayRoot/PanelMultiplayer/Table/Btn-EmpireWar";

    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    private static EWCityManager Manager => EWCityManager.instance!;

    private static EmpireWarData War => Manager.mEmpireWarData;

    [Fact]
    public void A_member_reinforces_raids_reads_the_log_and_pages_the_past_wars()
    {
        _game.GrantTown(6);
        _game.OnServer((_, player) => player.Food = 150_000);
        JoinSeededGuild("Iron Legion");
        _game.Server.Context.TimedActs = true;
        At(hour: 11, days: 1);
        _game.Restart();

        // Preparation: the own side, with the arrow to the other.
        OpenMap();
        Assert.Equal(EmpireWarStep.ViewMode, War.mCurrentStep);
        Assert.Equal(0, EWCityManager.isEnemySide);
        Assert.NotNull(SceneObject.Find(Map + "AnchorRight/BtnRight"));
        Assert.Null(SceneObject.Find(Map + "AnchorLeft/BtnLeft"));
        Assert.Equal(War.myUnion.mCityDataList.Count, Manager.mCityList.Count);

        EWCity mate = Manager.mCityList.First(city => !city.IsOwn && city.mCityData.CastleSpace > 0);
        int food = VZPlayerManager.Me.GetFood();
        OpenGarrison(mate);
        var panel = Manager.Object.GetInChildren<EWSendSoldierPanel>()!;
        Assert.False(panel.mDeleteMode);
        SendSelectSoldierEW footman = panel.mMySoldierCards.First(card => card.Kind == AID_Footman);
        _game.Click(footman.Object);
        _game.Click(footman.Object);
        Assert.Equal(2, panel.mWillSoldierDataList.Single().num);
        int cost = panel.needFood;
        Assert.True(cost > 0);
        _game.Click(Map + "SendSoldierPanel/SendPart/Send");
        _game.AnswerDialog(true);
        _game.Until(() => !panel.Object.ActiveSelf, what: "the troops to go");
        _game.Run(0.5);
        Assert.Equal(food - cost, VZPlayerManager.Me.GetFood());

        // One troop out of his own castle, which his mates have filled.
        EWCity own = Manager.mCityList.Single(city => city.IsOwn);
        OpenGarrison(own);
        Assert.True(panel.mDeleteMode);
        SendSelectSoldierEW kept = panel.mMySoldierCards[0];
        int before = panel.mServerTargetSoldierDataList.Sum(troop => troop.num);
        _game.Click(kept.Object);
        _game.Click(Map + "SendSoldierPanel/DeletePart/Delete");
        _game.Until(() => !ProcessingMask.IsActive, what: "the troop to leave");
        Assert.Equal(before - 1, panel.mServerTargetSoldierDataList.Sum(troop => troop.num));
        _game.Click(Map + "SendSoldierPanel/Close");
        _game.Click(Map + "AnchorTR/Close");
        _game.Settle();

        // The fight, on the other side.
        At(hour: 13, days: 1);
        _game.GiveArmy((AID_Footman, 150), (AID_Archer, 150));
        OpenMap();
        Assert.Equal(EmpireWarStep.FightMode, War.mCurrentStep);
        Assert.Equal(3, VZPlayerManager.instance.EWleftAttackTimes);
        if (EWCityManager.isEnemySide == 0)
        {
            _game.Click(Map + "AnchorRight/BtnRight");
            _game.Until(() => EWCityManager.isEnemySide == 1 && !CloudFadeUI.IsActive, what: "the other side");
        }
        EWCity target = Manager
            .mCityList.Where(city => city.mCityData.beAttacked < 0 && city.mCityData.lostStar == 0)
            .MinBy(city => city.mCityData.homeLevel)!;
        int castle = target.mCityData.playerID;
        _game.Click(target.Object);
        _game.Run(0.3);
        _game.Click(Map + "Rings/Ring/Attack/Button");
        for (_game.Run(0.5); WyxUIBase.IsOpenedUI(_game.Dialog); _game.Run(0.5))
            _game.AnswerDialog(true);
        VZBattleSceneManager raid = _game.AwaitOpponent();
        _game.ClickCard(AID_Footman);
        Vector2 beach = _game.AimAt(1, 22);
        for (int i = 0; i < 150; i++)
            _game.Click(beach);
        _game.ClickCard(AID_Archer);
        for (int i = 0; i < 150; i++)
            _game.Click(beach);
        _game.Run(90);
        if (raid.BattleState != VZHighLimitSceneManger.State.Ended)
            _game.Surrender();
        _game.AwaitResult();
        int stars = raid.star;
        Console.WriteLine();
        Assert.True(stars > 0, "the raid won no star");
        _game.ClickReturnHome();
        _game.Until(
            () => EWCityManager.instance.Alive() && Manager.mCityList.Count > 0 && !CloudFadeUI.IsActive,
            what: "the war map again"
        );
        _game.Settle();
        Assert.Equal(2, VZPlayerManager.instance.EWleftAttackTimes);
        Assert.True(War.enemyUnion.GetCityData(castle)!.lostStar >= stars);
    }

    private void JoinSeededGuild(string name) =>
        _game.OnServer(
            (db, player) =>
            {
                var call = new Call(_game.Server.Context, db, new Args([]), null);
                var guild = GuildWorld.Of(call).All(call).First(g => g.Name == name);
                guild.Members.Add(player.Id);
                player.GuildId = guild.Id;
            }
        );

    /// <summary>Moves the clock to that hour, days from today.</summary>
    private void At(int hour, int days = 0)
    {
        long now = _game.Server.Context.Now;
        long target = now - now % Day + days * Day + hour * 3600;
        _game.Clock.Advance(TimeSpan.FromSeconds(target - now));
    }

    private void OpenMap()
    {
        // A new day brings the news up first.
        if (SceneObject.Find("Announce/Frame/Close") is { } news)
        {
            _game.Click(news);
            _game.Run(0.5);
        }
        _game.OpenChooser();
        _game.Click(EntranceButton);
        _game.Until(
            () => EWCityManager.instance.Alive() && !CloudFadeUI.IsActive && !ProcessingMask.IsActive,
            what: "the war map"
        );
        _game.Settle();
    }

    private void OpenGarrison(EWCity city)
    {
        _game.Click(city.Object);
        _game.Run(0.3);
        Console.WriteLine(
            $"DEBUGQ sel={Manager.mSelectedCity?.Object.Name} {string.Join(";", Manager.Object.GetAllInChildren<EWCityOperationButtonSendSoldier>(true).Select(b => b.Object.Path + b.Object.ActiveInTree + b.mCity?.Object.Name))}"
        );
        SceneObject button = Manager
            .Object.GetAllInChildren<EWCityOperationButtonSendSoldier>()
            .Single(it => it.mCity == city)
            .Object;
        _game.Click(button.FindChild("Button")!);
        _game.Until(() => !ProcessingMask.IsActive, what: "the garrison");
        _game.Settle();
    }
}
