/*
 * Runs a table of purchases and upgrades in which the window is closed between request and reply.
 * Each case opens its window, acts in it, names the window to close, and reads the figures that
 * the reply should change. The one test at the end drives them all: it slows the network, acts,
 * closes the window, checks that nothing has changed yet, and lets the reply in. It then compares
 * the figures again after a sync and restart. OpenForge and Swords serve the two forge cases.
 */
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
    private const string CaesarSoul = "3020001";
    private const string AthenaSoul = "3020002";
    private const string Sword = "1030011";
    private const QVObjectID ShopArticle = (QVObjectID)8002;
    /// <summary>
    /// The range cuts five characters off the end of BagScreen by length alone, so that path must
    /// end in "Root/" for this one to be right.
    /// </summary>
    private static readonly string QuickStrip = GameSession.BagScreen[..^"Root/".Length] + "QuickLevelUp/ItemRoot/";

    private static VZItemDataManager Items => VZItemDataManager.Instance;

    /// <summary>
    /// The forge is looked up at each use, so the value is valid only while the window is in the
    /// scene; code that runs after the closing must not rely on it.
    /// </summary>
    private static UIBlacksmithshopCreator Forge =>
        SceneObject.Find("EnhancementIntegrateDecomposeUIRoot(Clone)")!.Get<UIBlacksmithshopCreator>()!;

    /// <summary>
    /// Four figures: number of swords, highest sword level, iron, and items in enhancement. The
    /// cases take slices by index, so the order must stay. They come from the bag and not from the
    /// forge, which is closed when they are read again. Max throws on an empty sequence, so at
    /// least one sword must remain.
    /// </summary>
    private static int[] Swords() =>
        [
            Items.SelfData.items.Count(item => item.item_code == Sword),
            Items.SelfData.items.Where(item => item.item_code == Sword).Max(item => item.level),
            Items.GetItemCount(ItemCodes.Iron),
            Items.SelfData.items.Count(QVUtility.CheckInEnhancement),
        ];

    /// <summary>Puts swords of these levels and some iron into the bag, and opens the forge at a page.</summary>
    private static void OpenForge(GameSession game, int mode, params int[] levels)
    {
        // Swords and iron are cleared on the server first, so that the bag then holds just the
        // levels asked for and 900 iron. The cases rely on this when they pick a sword with
        // Single.
        game.OnServer(
            (db, player) =>
                db.Get<Vantor.Server.Bag>(player.Id).Items.RemoveAll(item => item.Code is Sword or ItemCodes.Iron)
        );
        game.GiveItems([.. levels.Select(level => (Sword, level, 1)), (ItemCodes.Iron, 0, 900)]);
        UIBlacksmithshopCreator.create().Open(mode);
        // Each page has its own status, so the wait must look at the page that was opened.
        game.Until(() =>
            (mode == UIBlacksmithshopCreator.ModeEnhance ? Forge.Enhancement.Status : Forge.Integrate.Status)
            == UIItemEnums.EnumSk.Ready
        );
    }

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

    /// <summary>
    /// The entries hold functions and no objects, because the table is built before a game runs and
    /// the windows exist only after Open. The key doubles as the name under which the test is
    /// listed.
    /// </summary>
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
                // The request puts up a mask that would catch the next click, so it is taken down
                // before the strip is closed. The strip must go first, as the test closes the hero
                // window itself.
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
        ["a hero hired for his souls"] = new(
            game =>
            {
                game.GiveHeroes(3, HID_Centurion);
                game.GiveItems((AthenaSoul, 20));
                // The window is opened without a chosen hero, since Athena is not owned yet and is
                // picked by her card.
                HeroUI.Init(None);
            },
            game =>
            {
                game.Click(GameSession.HeroCards + HID_Athena);
                game.AnswerDialog(true);
                // The run lets the confirmed request go out. At 0.5 it stays well below the
                // latency of 3, so the reply is still on its way when the act ends.
                game.Run(0.5);
            },
            () => HeroUI.instance!,
            () => [Me.heroDict.ContainsKey(HID_Athena) ? 1 : 0, Items.GetItemCount(AthenaSoul)]
        ),
        ["a hero's star raised"] = new(
            game =>
            {
                game.GrantTown(6);
                game.Grant(new Plot(BID_Barn, 11, 8, 30));
                game.GiveHeroes(3, HID_Centurion);
                game.GiveItems((CaesarSoul, 2));
                // Raising a star also costs food, which is one of the figures. The amount is
                // granted here in Open, so it is already part of the state read before the act.
                game.Home.ChangeResource(Resource.RESOURCE_Food, 250000, ChangeReason.Bought);
                HeroUI.Init(HID_Centurion);
                game.Click(GameSession.BagScreen + "3-buttons/1-btnStarUp");
            },
            game =>
            {
                game.Click(GameSession.HeroWindow + "2-StarUp/Detail/BtnUpStar");
                game.AnswerDialog(true);
                game.Run(0.5);
            },
            () => HeroUI.instance!,
            () => [Me.heroDict[HID_Centurion].starValue, Me.GetFood(), Items.GetItemCount(CaesarSoul)]
        ),
        ["a sword enhanced"] = new(
            game => OpenForge(game, UIBlacksmithshopCreator.ModeEnhance, 4),
            game =>
            {
                // The state takes only the last two figures. The number of swords is the same
                // before and after, and the test demands that each figure changes.
                var enhance = Forge.Enhancement;
                game.Click(enhance.mUIBagRefs.Single(view => view.itRef.item_code == Sword).Object);
                game.Click("EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/3-Tabs-00-Enhance/enhance-uis/Enhance");
                game.AnswerDialog(true);
                game.Run(0.5);
            },
            () => Forge,
            () => Swords()[2..]
        ),
        ["a sword integrated"] = new(
            game => OpenForge(game, UIBlacksmithshopCreator.ModeIntegrate, 0, 5),
            game =>
            {
                var integrate = Forge.Integrate;
                // The plans are searched again at each call, by code and level, because the two
                // swords differ only in level.
                UIItemRef Plan(int level) =>
                    integrate.mUIPlans.Single(view => view.itRef.item_code == Sword && view.itRef.level == level);
                game.Click(Plan(0).Object);
                // The sword of level 0 is the one selected, and the one of level 5 goes into the
                // first requirement cell. Afterwards the bag must show neither two swords nor a
                // highest level of 5.
                game.Drag(Driver.ScreenPoint(Plan(5).Object), Driver.ScreenPoint(integrate.RequirementsCell[0].Object));
                game.Click(
                    "EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/3-Tabs-01-Integrage/integrage-uis/InfoBase/6-btnIntegrage"
                );
            },
            () => Forge,
            () => Swords()[..2]
        ),
        ["an article bought in the empire's shop"] = new(
            game =>
            {
                game.OnServer((_, player) => player.CastleRepaired = true);
                var guilds = VZGuildManager.instance;
                // The join list must be fetched first, because it fills guildJoin, from which the
                // empire is picked.
                game.AwaitGuild(guilds.GetCanJoinGuildList, "the join list");
                var empire = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
                Assert.True(game.AwaitGuild(done => guilds.JoinGuild(empire.UnionID!, done), "the join"));
                // Stock and contribution are written straight into the server's store, after the
                // join has made the player a member. The client learns of them only through the
                // restart that follows.
                game.Server.Context.Store.Transact(db =>
                {
                    Vantor.Server.GuildVault.Of(db, empire.UnionID!).Stock[(int)ShopArticle] = 1;
                    Vantor.Server.GuildMember.Of(db, Me.GUID).GuildContribution = 100;
                });
                game.Restart();
                EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.EmpireShop);
            },
            game =>
            {
                // Children of the grid without a shop card give null here, and the null check
                // skips them.
                var article = game.Find("EmpireShop/List/Grid")
                    .Children.Select(card => card.Get<EmpireShopCard>())
                    .First(card => card?.mData.m_Id == ShopArticle)!;
                game.Click(article.GrayBuyButton.Object);
                game.AnswerDialog(true);
                game.Run(0.5);
            },
            () => EmpireAndRankUI.Existing!,
            () => [Me.MyEmpire.myDonate, Me.GetEmpireShopNum(ShopArticle), Items.GetItemCount("2010003")]
        ),
        ["a gift mail taken"] = new(
            game =>
            {
                game.GiveChampions([HID_Centurion]);
                // The inbox is emptied before the mail is posted, so that the act can expect a
                // single card. The restart then brings the mail to the client.
                game.EmptyInbox();
                game.PostMail(
                    new Mail
                    {
                        Resources = { [(int)GID_DIAMOND] = 7, [(int)GID_GOLD] = 300 },
                        Items = { [ItemCodes.Bugle] = 2 },
                    }
                );
                game.Restart();
                // The spending is done in Open, before the first reading, so the change in gold
                // seen later comes from the mail's 300.
                game.Home.ChangeResource(Resource.RESOURCE_Gold, -500, ChangeReason.Build);
                game.OpenLog(GameSession.InboxTab);
            },
            game => game.Click(game.LogWindow.Cards.Children.Single().FindChild("13-Btn-Accept")!),
            () => EmpireAndRankUI.Existing!,
            () => [VZPlayerManager.instance.mails.Count, Me.GetGem(), Me.GetGold(), Items.GetItemCount(ItemCodes.Bugle)]
        ),
    };

    /// <summary>
    /// The names come from the table itself, so a new entry is tested without being listed
    /// elsewhere.
    /// </summary>
    public static TheoryData<string> Cases => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheReplyWritesItsStateThoughTheWindowClosedBeforeIt(string name)
    {
        Case test = Table[name];
        test.Open(Game);
        // Open may leave requests running; they must finish first, or their replies would be taken
        // for the one under test.
        Game.Settle();
        int[] before = test.State();

        // The window is fetched before the act and kept, because its reference is needed both to
        // click Close and to see that it is gone.
        WyxUIBase window = test.Window();
        // The latency is raised only now, so that opening the window is not slowed down.
        WebRequest.Latency = 3;
        test.Act(Game);
        // Another call's answer may take the mask down meanwhile, since one hide ends every call's.
        ProcessingMask.Hide();
        Game.Click(window.Object.FindChild("Frame/Close")!);
        // A window may be destroyed or merely hidden when it closes, and either counts.
        Game.Until(() => !window.Alive() || !window.Object.ActiveInTree, what: "the window to close");
        // Equal figures prove that the reply had not arrived before the closing, without which the
        // case would test nothing.
        Assert.Equal(before, test.State());
        WebRequest.Latency = 0;
        Game.Settle();

        int[] after = test.State();
        // Each figure must differ by itself, so a reply that writes only part of the state fails.
        Assert.All(before.Zip(after), figure => Assert.NotEqual(figure.First, figure.Second));
        // The restart loads the client's state from the server again, so equal figures mean that
        // the reply had left both sides in agreement.
        Game.SyncAndRestart();
        Assert.Equal(after, test.State());
    }
}
