using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Items;

/// <summary>The lottery, the museum and the forge, played by clicks against the real server.</summary>
public sealed class ForgeLotteryMuseumTests : Village.VillageTest
{
    private const string CopperBox = "4010001";
    private const string Lottery = "UIFortune/Lottery/Root/";

    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    [Fact]
    public void TheGiftButtonOpensBoxesOneBySpinAndManyAtOnceUntilTheDayIsDone()
    {
        Game.GiveHeroes(1, HID_Centurion);
        Game.GiveItems((CopperBox, 12));
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Fortune");
        Game.Click($"UIFortune/Main/Grid/{CopperBox}/Card");
        Assert.Equal($"{L.ITEM_LeftGiftBox} 12", Game.Find(Lottery + "Left").Get<UILabelEx>()!.Text);
        var lottery = UIFortune.Current!.FortuneLottery;
        int before = Bag.SelfData.items.Count;

        Game.Click(Lottery + "Buttons/1-Open");
        Game.Until(() => lottery.Status == UIFortuneLottery.FStatus.Finished, 20, "the strip to stop");

        var bingo = lottery.Bingo!.Object.LocalPosition.X;
        Assert.InRange(bingo, lottery.MarkerStart, lottery.MarkerStart + UIFortuneLottery.MarkerWindow);
        Assert.Equal(11, Bag.GetItemCount(CopperBox));
        Assert.Equal(9, VZPlayerManager.instance.PrayRemainCount);
        Assert.True(Bag.SelfData.items.Count >= before);

        Game.Click(Lottery + "Buttons/2-OpenTen");
        Game.Settle();
        Assert.Equal((2, 0), (Bag.GetItemCount(CopperBox), VZPlayerManager.instance.PrayRemainCount));
        Assert.Contains(L.ITEM_PrayLimitTips, Tips);
        Assert.Equal($"{L.ITEM_LeftGiftBox} 2", Game.Find(Lottery + "Left").Get<UILabelEx>()!.Text);

        Game.Click(Lottery + "Buttons/1-Open");
        Game.Settle();
        Assert.Equal(2, Bag.GetItemCount(CopperBox));
        Game.Restart();
        Assert.Equal(2, Bag.GetItemCount(CopperBox));
    }

    [Fact]
    public void PiecesPutIntoTheMuseumShowThereAndAmongTheCollectors()
    {
        const string Bugle = "2040003";
        Game.GiveItems((Bugle, 3));
        WyxUIUtility.CreateUI<MuseumPutInUI>().Init(Bag.GetItemByCode(Bugle)!);
        Game.Click("MuseumPutInUI/Minus");
        Assert.Equal(Utility.ToCountString(2), Game.Find("MuseumPutInUI/Count").Get<UILabelEx>()!.Text);
        Game.Click("MuseumPutInUI/OK");
        Game.Settle();
        Assert.Equal(1 + 3, Bag.GetItemCount(Bugle));
        Assert.Contains(L.MSG_COLLECTSUCCESS, Tips);

        MuseumUI.Display();
        Game.Settle();
        var museum = MuseumUI.Current!;
        Assert.Equal([("2040003", 2L), ("0000003", 0L)], museum.PageItems.Select(entry => (entry.id, entry.count)));
        Game.Click("MuseumUI/Collectors");
        Game.Settle();
        Game.Run(3);
        var cards = museum.Object.GetAllInChildren<MuseumCollector>();
        Assert.Equal(Vantor.Server.Collectors.Seeded + 1, cards.Count);
        Assert.Equal(Enumerable.Range(1, cards.Count).Select(rank => $"{rank}"), cards.Select(card => card.Rank));
        Game.Click("MuseumUI/Filters/Equip");
        Game.Click("MuseumUI/Next");
        Game.Run(1);
        Assert.Equal((MuseumUI.filterType.typeEquip, MuseumUI.MAX_DISPLAY), (museum.Filter, museum.Offset));
    }
}
