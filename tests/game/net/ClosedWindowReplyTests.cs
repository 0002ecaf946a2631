using static Vantor.Scene.QVObjectID;
using Mail = Vantor.Server.Mail;

namespace Vantor.Tests.Net;

/// <summary>
/// The player closes the window that asked while the reply is on its way: the reply still brings the client to what
/// the server holds, which a sync and a fresh login then show unchanged.
/// </summary>
public sealed class ClosedWindowReplyTests : Village.VillageTest
{
    private const string Meat = "2010001";
    private static readonly string QuickStrip = GameSession.BagScreen[..^"Root/".Length] + "QuickLevelUp/ItemRoot/";

    private static VZItemDataManager Items => VZItemDataManager.Instance;

    /// <summary>
    /// How the window is reached, what the player does in it, and the figures of the state that the reply must write,
    /// each of which it changes.
    /// </summary>
    public sealed record Case(
        Action<GameSession> Open,
        Action<GameSession> Act,
        Func<WyxUIBase> Window,
        Func<int[]> State
    );

    private static readonly Dictionary<string, Case> Table = new()
    {
        ["a draught fed to a hero"] = new(
            game =>
            {
                game.GrantTown(6);
                game.Grant(new Plot(BID_Barn, 11, 8, 30));
                game.GiveHeroes(3, HID_Centurion);
                game.GiveItems((Meat, 5));
                HeroUI.Init(HID_Centurion);
                game.Click(GameSession.BagScreen + "3-buttons/2-btnHeroLevelUp");
            },
            game =>
            {
                game.Click(QuickStrip + "Grid/UIItemRefSpc(Clone)");
                ProcessingMask.Hide();
                game.Click(QuickStrip + "Close");
            },
            () => HeroUI.instance!,
            // Level and experience in one figure, which a draught always raises.
            () =>
                [
                    Me.heroDict[HID_Centurion].level * 1_000_000 + Me.heroDict[HID_Centurion].exp,
                    Items.GetItemCount(Meat),
                ]
        ),
        ["a gift mail taken"] = new(
            game =>
            {
                game.GiveChampions([HID_Centurion]);
                game.EmptyInbox();
                game.PostMail(
                    new Mail
                    {
                        Resources = { [(int)GID_DIAMOND] = 7, [(int)GID_GOLD] = 300 },
                        Items = { [ItemCodes.Bugle] = 2 },
                    }
                );
                game.Restart();
                game.Home.ChangeResource(Resource.RESOURCE_Gold, -500, ChangeReason.Build);
                game.OpenLog(GameSession.InboxTab);
            },
            game => game.Click(game.LogWindow.Cards.Children.Single().FindChild("13-Btn-Accept")!),
            () => EmpireAndRankUI.Existing!,
            () => [VZPlayerManager.instance.mails.Count, Me.GetGem(), Me.GetGold(), Items.GetItemCount(ItemCodes.Bugle)]
        ),
    };

    public static TheoryData<string> Cases => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheReplyWritesItsStateThoughTheWindowClosedBeforeIt(string name)
    {
        Case test = Table[name];
        test.Open(Game);
        Game.Settle();
        int[] before = test.State();

        WyxUIBase window = test.Window();
        WebRequest.Latency = 3;
        test.Act(Game);
        // Another call's answer may take the mask down meanwhile, since one hide ends every call's.
        ProcessingMask.Hide();
        Game.Click(window.Object.FindChild("Frame/Close")!);
        Game.Until(() => !window.Alive() || !window.Object.ActiveInTree, what: "the window to close");
        Assert.Equal(before, test.State());
        WebRequest.Latency = 0;
        Game.Settle();

        int[] after = test.State();
        Assert.All(before.Zip(after), figure => Assert.NotEqual(figure.First, figure.Second));
        Game.SyncAndRestart();
        Assert.Equal(after, test.State());
    }
}
