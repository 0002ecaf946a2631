/*
 * Plays the single-player campaign through its own windows, from the stage map to the result, and
 * compares stars, gold, gems and energy with what the server keeps. OpenStage goes as far as a
 * stage's details, and Play adds an army, the fight and the way home. Each test has its own
 * session in _game. The remaining tests measure labels and cards on screens of several widths.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class CampaignFlowTests : IDisposable
{
    /// <summary>
    /// Found only while the details of an open stage are shown, so its absence also tells that a
    /// stage is still locked.
    /// </summary>
    private const string Attack = "SinglePlayDetail/Main/btnStart";

    private readonly GameSession _game = GameSession.Start();

    private static SinglePlayData Campaign => SinglePlayData.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_army_wins_the_first_stages_and_is_paid_once()
    {
        int energy = Campaign.CurrentEnergy;
        // Emptying the stores first makes the balance after the stage equal to its payment.
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, -VZPlayerManager.Me.GetGold(), ChangeReason.Build);
        OpenStage(2);
        Assert.Null(SceneObject.Find(Attack));
        Assert.Contains(L.IBT_FINISHLAST, QVGlobal.instance.popupTips.Lines);
        // Closes what the refused stage left open, so that Play can start again from the village.
        _game.Strike(Key.Escape);

        Assert.Equal(3, Play(1));
        Assert.Equal(Campaign.Stages[0].Normal.Gold, VZPlayerManager.Me.GetGold());
        // The gold must be the same after loading the account again, which shows that the stage
        // was paid once and that the server has it.
        _game.Restart();
        Assert.Equal(Campaign.Stages[0].Normal.Gold, VZPlayerManager.Me.GetGold());
        Assert.Equal((3, 180, energy - 1), (Campaign.NormalStar, Campaign.TotalStar, Campaign.CurrentEnergy));

        Assert.InRange(Play(2), 1, 3);
        Assert.InRange(Play(3), 1, 3);
    }

    [Fact]
    public void When_the_server_knows_of_no_energy_more_is_offered()
    {
        _game.GiveArmy((AID_Footman, 5));
        // Changed on the server alone and without a restart, so the client still believes it has
        // energy and learns otherwise on attacking.
        _game.OnServer((db, me) => db.Get<Vantor.Server.CampaignProgress>(me.Id).EnergySpent = Campaign.MaxEnergy);
        int gems = VZPlayerManager.Me.GetGem();
        OpenStage(1);
        _game.Click(Attack);
        _game.Run(3);
        _game.AnswerPrompt(true);
        _game.Settle();

        // Accepting the offer buys 5 energy for EnergyCost gems, and the player stays in the
        // village: the purchase does not start the stage.
        Assert.Equal((5, gems - Campaign.EnergyCost), (Campaign.CurrentEnergy, VZPlayerManager.Me.GetGem()));
        Assert.Same(_game.Home, VZSceneManager.Active);
    }

    /// <summary>The player ends a stage early and leaves its result before the numbers have counted up.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(300)]
    public void A_stage_left_at_once_shows_the_loot_that_the_stores_and_the_server_got(int room)
    {
        MePlayerData me = VZPlayerManager.Me;
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, -me.GetGold(), ChangeReason.Build);
        // A room of 300 fills the stores to 300 below the limit; 0 leaves them empty, so that all
        // the loot fits.
        if (room > 0)
            _game.Home.ChangeResource(Resource.RESOURCE_Gold, me.GetGoldMax() - room, ChangeReason.Build);
        int before = me.GetGold();
        _game.GiveArmy((AID_Footman, 20));
        OpenStage(1);
        _game.Click(Attack);
        VZBattleSceneManager raid = _game.AwaitOpponent();
        _game.ClickCard(AID_Footman);
        Vector2 beach = _game.AimAt(22, 34);
        for (int i = 0; i < 20; i++)
            _game.Click(beach);
        // Long enough to take some gold but not all of it, which the range check below confirms.
        _game.Run(25);
        _game.Surrender();
        SceneObject gold = _game.AwaitResult().Object.FindChild("Single/Gold")!;
        _game.Click("ResultUIRoot/Home");
        // Just a tenth of a second, so the amounts must jump to their final values and not stay
        // where the counting was.
        _game.Run(0.1);

        int taken = raid.goldPlundered;
        Assert.InRange(taken, 1, Campaign.Stages[0].Normal.Gold - 1);
        int stored = 0;
        _game.OnServer((_, player) => stored = player.Gold);
        // The stores gain no more than fits. With 300 free, a loot of 450 adds 300 and the window
        // names 150 as spilt; this case relies on more than 300 being taken.
        Assert.Equal((stored, me.GetGold()), (before + Math.Min(taken, room > 0 ? room : taken), stored));
        string spilt = room > 0 ? string.Format(L.IRT_SPILT, $"{taken - room:N0}") : "";
        Assert.Equal(($"{taken:N0}", spilt), (Text(gold, "Amount"), Text(gold, "Spilt")));
    }

    [Fact]
    public void A_stage_wears_none_of_the_last_raided_village()
    {
        _game.GiveArmy((AID_Footman, 5));
        _game.StartRaid(townLevel: 3, seed: 1);
        string raided = Opponent().Portrait;
        // As a village in the league would be.
        VZPlayerManager.instance.Opponent.mTournamentRank = 7;
        _game.Click("BattleUI/AnchorBL/End");
        // Waits for the clouds as well as the scene, since they still cover the village after it
        // has become active.
        _game.Until(() => VZSceneManager.Active == _game.Home && !CloudFadeUI.IsActive, what: "the village");

        OpenStage(1);
        _game.Click(Attack);
        _game.AwaitOpponent();
        (string portrait, string league) = Opponent();
        // The stage must show its own portrait and no league, although the village raided before
        // had rank 7.
        Assert.NotEqual(raided, portrait);
        Assert.Equal("", league);
    }

    [Theory]
    [InlineData(1024)]
    [InlineData(1280)]
    public void The_time_to_the_next_energy_reads_beside_the_energy(int width)
    {
        // Some energy has to be missing for a countdown to run, and the restart makes the client
        // load the change.
        _game.OnServer((db, me) => db.Get<Vantor.Server.CampaignProgress>(me.Id).EnergySpent = 3);
        _game.Restart();
        Screen.Resize(width, 720);
        _game.Run(0.5);
        _game.OpenChooser();
        _game.Run(0.5);

        SceneObject foot = SceneObject.Find("BattleChooseUI")!.FindChild("MultipAndSinglePlayRoot/PanelSingleplay")!;
        Label countdown = foot.FindChild("Recovery/Text")!.Get<Label>()!;
        Label energy = foot.FindChild("Energy/Label")!.Get<Label>()!;
        // Compares just the part before the first placeholder, because the time that follows
        // changes.
        Assert.StartsWith(L.IBT_CHANCERECOVER[..L.IBT_CHANCERECOVER.IndexOf('{')], countdown.Text);
        float Height(Label label) => label.LocalBounds.Transform(label.Object.Matrix).Size.Y;
        // The countdown may be smaller than the energy figure, but not below half its height,
        // where it would be hard to read.
        Assert.InRange(Height(countdown), Height(energy) / 2, Height(energy));
    }

    private static (string Portrait, string League) Opponent()
    {
        SceneObject corner = GameSession.Hud.Object.FindChild("AnchorTL")!;
        return (
            corner.FindChild("Logo/Icon")!.Get<Image>()!.SpriteName ?? "",
            corner.FindChild("League")!.Get<UILabelEx>()!.Text
        );
    }

    [Theory]
    [InlineData(960)]
    [InlineData(1280)]
    [InlineData(1680)]
    public void Every_stage_in_view_shows_its_name_whole_as_the_map_is_dragged(int width)
    {
        Screen.Resize(width, 720);
        _game.Run(0.5);
        _game.OpenChooser();
        var cards = Scenes.FindAll<SinglePlayStageCard>().Where(card => card.IsRunning).ToList();
        // The panel that cuts off the cards gives the visible part of the map.
        Panel map = Panel.ClippingAbove(cards[0].Object)!;
        var from = new Vector2(width * 0.75f, 720 * 0.6f);
        // The first pass does not move the map; the next two drag it left, so that other cards
        // come under the edges.
        foreach (float drag in (float[])[0, -150, -330])
        {
            _game.Drag(from, from + new Vector2(drag, 0));
            _game.Run(0.5);
            Extent view = map.ClipExtent.Transform(map.Object.Matrix);
            // One unit more in width and height than the view, so that rounding at the border does
            // not fail a caption.
            Extent room = Extent.Around(view.Center, view.Size + Vector2.One);
            // A card belongs to the check once its position is inside the view; from then on its
            // caption must fit whole.
            foreach (var card in cards.Where(card => view.Contains(card.Object.Position.XY())))
            {
                Label caption = card.Caption;
                Extent seen = caption.LocalBounds.Transform(caption.Object.Matrix);
                Assert.True(room.Contains(seen), $"{card.Object.Parent!.Name} \"{caption.Text}\" {seen} {view}");
            }
        }
    }

    private static string Text(SceneObject card, string label) => card.FindChild(label)!.Get<Label>()!.Text;

    private void OpenStage(int number)
    {
        _game.Run(0.5);
        _game.OpenChooser();
        _game.Click($"Stages/Stage{number}/SinglePlayStageCard");
        _game.Run(0.5);
    }

    private int Play(int number)
    {
        const int CampSpace = 20;
        _game.GiveArmy((AID_Footman, CampSpace));
        OpenStage(number);
        _game.Click(Attack);
        VZBattleSceneManager raid = _game.AwaitOpponent();
        _game.ClickCard(AID_Footman);
        Vector2 beach = _game.AimAt(22, 34);
        // One click for each footman, so the whole army is put down.
        for (int i = 0; i < CampSpace; i++)
            _game.Click(beach);
        _game.AwaitResult();
        // Read before leaving the battle, as the result belongs to this raid.
        int stars = raid.star;
        _game.ClickReturnHome();
        return stars;
    }
}
