/*
 * Feeds the client chosen or delayed server replies and checks that its screens and counts end in
 * a sound state. Faults.Answer puts a made-up reply in place of the server's, and
 * Faults.DelayReply holds one back until a task completes; both are set before the action that
 * sends the call. Game.Settle then lets the client take the reply in before anything is checked.
 * The constructor empties the bag on the server for each test.
 */
using static Vantor.Scene.QVObjectID;
using JsonArray = System.Text.Json.Nodes.JsonArray;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Tests.Items;

/// <summary>Replies that once did harm: refusals taken for answers, and answers that the screens could not hold.</summary>
public sealed class ItemFaultTests : Village.VillageTest
{
    private const string CopperBox = "4010001";
    private static VZItemDataManager Bag => VZItemDataManager.Instance;

    /// <summary>A new account's bag holds boxes and a sword of its own; the tests count only what they give.</summary>
    public ItemFaultTests()
    {
        // Clears the server's bag first and restarts afterwards, so that the client loads the
        // empty one.
        Game.OnServer((db, player) => db.Get<Vantor.Server.Bag>(player.Id).Items.Clear());
        Game.Restart();
    }

    private Vantor.Server.Faults Faults => Game.Server.Faults;

    [Fact]
    public void ARefusedCountKeepsTheCountAndALateOneBringsBackNoClosedLottery()
    {
        Game.GiveHeroes(1, HID_Centurion);
        // 7 differs from the 10 that the server gives below, so it shows whether the refused reply
        // changed the count.
        VZPlayerManager.instance.PrayRemainCount = 7;
        Faults.Answer("item.openGifts", new JsonObject { ["code"] = -1 });
        Game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/Fortune");
        Game.Settle();
        Assert.Equal(7, VZPlayerManager.instance.PrayRemainCount);
        Assert.True(UIFortune.Current!.FortuneMain.Object.ActiveSelf);
        UIFortune.Current.OnCloseClick();

        // The reply stays held until SetResult, which lets the test close the window while the
        // call is still open.
        var release = new TaskCompletionSource();
        Faults.DelayReply("item.openGifts", release.Task);
        // Frames wait for no reply while this one is held.
        Game.NetworkPatience = TimeSpan.Zero;
        UIFortune.instance!.ShowFortune();
        Game.Run(0.5);
        UIFortune.Current!.OnCloseClick();
        // Patience is restored before the release, so that Settle waits for the late reply to
        // arrive.
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        release.SetResult();
        Game.Settle();
        Assert.Null(UIFortune.Current);
        // The late reply still brings the count from 7 to 10; what it must not do is open the
        // window again.
        Assert.Equal(10, VZPlayerManager.instance.PrayRemainCount);
    }

    [Fact]
    public void ABoxThatGivesNothingEndsTheSpinWithATip()
    {
        Game.GiveHeroes(1, HID_Centurion);
        Game.GiveItems((CopperBox, 2));
        var box = Bag.GetItemByCode(CopperBox)!;
        UIFortune.ShowLottery(CopperBox);
        Game.Run(0.5);
        // The reply names the real box by its guid, so the client can lower its stack from 2 to 1.
        // It succeeds with code 0 but brings no items, and the spin has to end without a prize.
        Faults.Answer(
            "item.openGifts",
            new JsonObject
            {
                ["code"] = 0,
                ["remain"] = 4,
                ["item"] = new JsonObject
                {
                    ["item_guid"] = box.item_guid,
                    ["item_code"] = CopperBox,
                    ["stack"] = 1,
                },
                ["gain_items"] = new JsonArray(),
            }
        );
        Game.Click("UIFortune/Lottery/Root/Buttons/1-Open");
        Game.Settle();
        Assert.Equal(UIFortuneLottery.FStatus.Finished, UIFortune.Current!.FortuneLottery.Status);
        Assert.Contains(L.ITEM_NoGiftBox, Tips);
        Assert.Equal((1, 4), (Bag.GetItemCount(CopperBox), VZPlayerManager.instance.PrayRemainCount));
    }

    /// <summary>
    /// Three ways to fail: a refusal without items, a text that is not Base64, and one that is
    /// Base64 but holds no readable museum. All must end in the same message and a closed window.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "not Base64")]
    [InlineData(0, "AAAA")]
    public void AMuseumThatCannotBeReadSaysSoAndCloses(int code, string? items)
    {
        Faults.Answer("item.getMuseum", new JsonObject { ["code"] = code, ["items"] = items });
        MuseumUI.Display();
        Game.Settle();
        Assert.Equal(L.WM_SSOERROR, Game.Dialog.m_Message.Text);
        Game.AnswerDialog(true);
        // Gives the window time to close after the message is answered.
        Game.Run(1);
        Assert.Null(MuseumUI.Current);
    }

    [Fact]
    public void AnIntegrationTakesTheStacksOfItsReplyAsTheyStand()
    {
        const string Sword = "1030011";
        Game.OnServer(
            (db, player) =>
            {
                // Position takes the count before each Add, so in the emptied bag the swords stand
                // at 0 and 1.
                var items = db.Get<Vantor.Server.Bag>(player.Id).Items;
                items.Add(
                    new()
                    {
                        Code = Sword,
                        Stack = 1,
                        Position = items.Count,
                    }
                );
                items.Add(
                    new()
                    {
                        Code = Sword,
                        Level = 5,
                        Stack = 3,
                        Position = items.Count,
                    }
                );
            }
        );
        Game.Restart();
        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeIntegrate);
        var integrate = forge.Integrate;
        // The forge fills its plans over several frames, so they are read once it reports Ready.
        Game.Until(() => integrate.Status == UIItemEnums.EnumSk.Ready);
        var (target, material) = (integrate.mUIPlans[0], integrate.mUIPlans[1]);
        Game.Click(target.Object);
        Game.Drag(Driver.ScreenPoint(material.Object), Driver.ScreenPoint(integrate.RequirementsCell[0].Object));
        // The reply gives what is left and not what was used: the material goes from 3 to 2, and
        // the target rises to level 2.
        Faults.Answer(
            "item.compoundItemV4",
            new JsonObject
            {
                ["code"] = 0,
                ["item"] = new JsonObject
                {
                    ["item_guid"] = target.itRef.item_guid,
                    ["item_code"] = Sword,
                    ["level"] = 2,
                    ["stack"] = 1,
                },
                ["use"] = new JsonArray(
                    new JsonObject
                    {
                        ["item_guid"] = material.itRef.item_guid,
                        ["item_code"] = Sword,
                        ["level"] = 5,
                        ["stack"] = 2,
                    }
                ),
            }
        );
        Game.Click(integrate.btnIntegrage.Object);
        Game.Settle();
        // Taking the 2 as an amount to subtract would leave 1 of the 3, so this number tells the
        // two readings apart.
        Assert.Equal(2, Bag.getItemByGuid(material.itRef.item_guid)!.stack);
        Assert.Equal(2, Bag.getItemByGuid(target.itRef.item_guid)!.level);
    }
}
