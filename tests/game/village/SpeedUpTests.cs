/*
 * Covers items used from the bag, above all the cards that shorten an upgrade. The speed-up tests
 * go through the real window, which StartWork opens on a town centre upgrade, while the others
 * send a use request straight to the server through Use. Both wait with Game.Settle for the reply
 * before they read tips, counts or end times. Where lasting effect matters, the game is restarted
 * and the values are read again.
 */
using static Vantor.Items.EvtInvUseItem;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class SpeedUpTests : VillageTest
{
    private const string Minute = "2070001";
    private const string Day = "2070005";
    private const string Window = "BuildSpeedUpUI/";

    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    [Fact]
    public void CardsFromSeveralStacksShortenTheWorkForGood()
    {
        QVBuilding centre = StartWork((Minute, 2));
        int end = centre.BuildingData.updateEndTime;
        // The window opens with all the cards chosen: three from the new bag and two given here,
        // five times 60 seconds.
        Assert.Equal(300, Hud.mBuildSpeedUI.mCurSaveTime);
        Game.Click(Window + "Clear");
        // Holding the button keeps adding cards until all five are in, and one press of Sub leaves
        // four. Four minutes are the 240 seconds taken off below, and one card stays in the bag.
        Game.Hold(Driver.ScreenPoint(Game.Find($"{Window}Cards/{Minute}/Add")), seconds: 2);
        Game.Click($"{Window}Cards/{Minute}/Sub");
        Game.Click(Window + "Use");
        // The mask is up between the request and its reply, so it must be checked before Settle
        // and again after it.
        Assert.True(ProcessingMask.IsActive);
        Game.Settle();
        Assert.False(ProcessingMask.IsActive);
        Assert.Contains(L.MSG_BuildSpeedUpSuccess, Tips);
        Assert.Equal((end - 240, 1), (centre.BuildingData.updateEndTime, Bag.GetItemCount(Minute)));

        // After the restart the state is loaded again, so equal values here show that the server
        // kept the change.
        Game.Restart();
        Assert.Equal(
            (end - 240, 1),
            (Game.Building(BID_TownCenter).BuildingData.updateEndTime, Bag.GetItemCount(Minute))
        );
    }

    /// <summary>
    /// The waste is the time saved less the time left, and the limit is 600 seconds. 660 - 60 is
    /// exactly 600 and passes unasked, 661 - 60 is 601 and asks, and 60 - 300 is negative, so
    /// nothing is wasted.
    /// </summary>
    [Theory]
    [InlineData(660, 60, false)]
    [InlineData(661, 60, true)]
    [InlineData(60, 300, false)]
    public void MoreThanTenMinutesWastedIsAskedAbout(int saved, int left, bool asks) =>
        Assert.Equal(asks, SpeedUpWaste.AsksFirst(saved, left));

    [Fact]
    public void WasteIsAskedAboutFirst()
    {
        QVBuilding centre = StartWork((Day, 2));
        Game.Click(Window + "Use");
        Game.AnswerDialog(false);
        Game.Run(0.5);
        Game.Click(Window + "Use");
        Game.AnswerDialog(true);
        Game.Settle();
        Game.Run(1.5);
        // One of the two cards is left, so the refused attempt cost nothing and only the confirmed
        // one spent a card and finished level 4.
        Assert.Equal((4, 1), (centre.level, Bag.GetItemCount(Day)));
    }

    [Fact]
    public void ItemsActOnlyWhereTheyFit()
    {
        const string Gold = "2020001";
        Game.GiveItems((Gold, 2), (ItemCodes.IronBags[0], 2));
        SetGold(0);
        // The town centre is not being upgraded, so the card has no work to shorten and is
        // refused. The final count of three minute cards shows that it was not spent.
        Use(ToWhat.Building, Minute, Game.Building(BID_TownCenter).uID);
        Assert.Contains(L.ITEM_BoxGetItemBuildStatusError, Tips);
        Use(ToWhat.Building, Gold);
        Assert.Contains(L.ITEM_BoxGetItemCalssError, Tips);
        Use(ToWhat.Rseource, Gold);
        // The gain stops at what the store can hold, so the expected sum is the smaller of the
        // two.
        Assert.Equal(Math.Min(2000, Me.GetGoldMax()), Me.GetGold());

        var open = new EvtInvUseItems();
        Assert.True(open.OpenAllIronBag(null));
        WorseAgent.PushMessage(open);
        Game.Settle();
        Assert.False(new EvtInvUseItems().OpenAllIronBag(null));
        Game.Restart();
        // The new account's bag holds 200 iron and a bag of it, which opens with the two given here.
        Assert.Equal([3, 1, 200 + 3 * 50], new[] { Minute, Gold, ItemCodes.Iron }.Select(Bag.GetItemCount));
    }

    [Fact]
    public void HeroItemsPactsSkillsAndBoxesAreUsedUp()
    {
        const string Meat = "2010001",
            Draught = "2080003",
            Pact = "7010001",
            Skill = "6010001",
            Box = "4010004";
        Game.GrantTown(6);
        Game.GiveHeroes(1, HID_Centurion);
        Game.OnServer((_, player) => player.TownLevel = 6);
        // One hit point and a recovery that starts now leave the hero unwell, which gives the food
        // and the draught something to heal.
        Game.OnServer<Vantor.Server.HeroRoster>(roster =>
            (roster.Heroes[0].Hp, roster.Heroes[0].RecoverStartTime) = (1, (int)QVGlobal.ServerTimeStamp)
        );
        string[] codes = [Meat, Draught, Pact, Skill, Box];
        // Counted before the gifts, so using up one of each must bring the numbers back to these.
        int[] before = [.. codes.Select(Bag.GetItemCount)];
        Game.GiveItems([.. codes.Select(code => (code, 1))]);
        int crystals = EmpireTaskExtraData.EventScore;
        Assert.False(Home.shrine!.mHeroStateDict[HID_Centurion].isHealth);

        // The player does not own this hero. The refusal must leave the food in the bag, since the
        // next use needs it.
        Use(ToWhat.Hero, Meat, (int)HID_Zeus);
        Assert.Contains(L.ITEM_BoxGetItemNoHero, Tips);
        Use(ToWhat.Hero, Meat, (int)HID_Centurion);
        Use(ToWhat.HeroRecover, Draught, (int)HID_Centurion);
        Use(ToWhat.SoldierReturn, Pact);
        Use(ToWhat.Skill, Skill);
        var open = new EvtInvUseGift();
        open.setGuid(Bag.GetItemByCode(Box)!.item_guid);
        WorseAgent.PushMessage(open);
        Game.Run(2);
        Game.Settle();
        open.ReinitGifts();

        Assert.True(Home.shrine.mHeroStateDict[HID_Centurion].isHealth);
        string prize = Assert.Single(open.GainItems).item_code;
        Assert.True(Bag.GetItemCount(prize) > 0);
        Assert.Equal(crystals + 24, EmpireTaskExtraData.EventScore);
        // The prize is drawn by chance, and is sometimes another draught.
        Assert.Equal(codes.Select((code, i) => before[i] + (code == prize ? 1 : 0)), codes.Select(Bag.GetItemCount));
    }

    /// <summary>Uses an item as every screen does, which shows its tips through the one table.</summary>
    private void Use(ToWhat type, string code, int target = 0)
    {
        var request = new EvtInvUseItem { Answered = ItemUseReplies.Show };
        // The request names a stack by its guid, so the item must be in the bag at this moment.
        request.setTargetAndGuid(type, target, Bag.GetItemByCode(code)!.item_guid, null);
        WorseAgent.PushMessage(request);
        Game.Settle();
    }

    /// <summary>Opens the window on an upgrade that the server has not heard of. A new bag has three minute cards.</summary>
    private QVBuilding StartWork(params (string, int)[] cards)
    {
        Game.GrantTown(3);
        // The cards are in the bag before the window opens, because it makes its first choice from
        // what it finds there.
        Game.GiveItems(cards);
        QVBuilding centre = Game.Select(BID_TownCenter);
        Home.Upgrade();
        Game.Run(0.5);
        Game.Operate("2-Hasten");
        return centre;
    }
}
