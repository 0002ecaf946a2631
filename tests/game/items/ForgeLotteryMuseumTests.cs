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
        // Twelve with the new account's two.
        Game.GiveItems((CopperBox, 10));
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
        // The prize shows in the item dialog, in front of the lottery.
        Game.Click(UIItemDialogBox.sInstance!.btnGetClosed.Object);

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
}
