/*
 * Follows a price that exceeds what the stores can hold through the places where a player meets
 * it: the shop card, the operations strip, the upgrade page and the cards for newly unlocked
 * buildings. Each test sets up a lone town centre, so that capacity stays small, then checks the
 * lock and clicks through to the tip that explains it.
 */
using static Vantor.Scene.QVObjectID;
using static Vantor.Scene.Resource;

namespace Vantor.Tests.Village;

/// <summary>Prices that young stores cannot hold, however long the player saves.</summary>
public sealed class StorageLimitTests : VillageTest
{
    [Fact]
    public void APricePastTheStoresSaysSoOnTheCardTheStripAndTheUpgradePage()
    {
        Game.SetUpVillage([(BID_TownCenter, 3, 20, 20)]);
        int shrine = QVUtility.GetBuildingPredefinedData().GetData(BID_Shrine)!.Levels[0].buildCost;
        // Guards the premise: should the game's prices or capacities change, the test stops here
        // and not at a puzzling label.
        Assert.True(shrine > Me.GetFoodMax(), $"{shrine} against {Me.GetFoodMax()}");

        SceneObject card = Game.FindInShop(ShopUI.Catalog.Army, BID_Shrine);
        Assert.Equal(L.SCM_BUILDMOREBARN, card.FindChild("Root/Front/Lock/Reason")!.Get<UILabelEx>()!.Text);
        Game.Click(card);
        Assert.Contains(L.SCM_BUILDMOREBARN, Tips);
        Assert.False(Home.createBuildingFromUI);
        Game.CloseWindow("ShopUIRoot");

        QVBuilding centre = Game.Select(BID_TownCenter);
        Assert.True(centre.upgradeCost > Me.GetGoldMax());
        // The advice depends on the resource that falls short: gold asks for more gold storage,
        // anything else for barns.
        string tip = centre.upgradeResource == RESOURCE_Gold ? L.SCM_BUILDMOREGOLD : L.SCM_BUILDMOREBARN;
        Game.Run(0.3);
        Assert.Equal("lock", Game.Find(GameSession.Strip + "3-Upgrade").Get<BOUpgrade>()!.Note.Icon.SpriteName);
        Game.Operate("3-Upgrade");
        Game.Click(GameSession.UpgradeButton);
        Assert.Contains(tip, Tips);
        Assert.False(centre.IsUpgrading);
    }

    [Fact]
    public void ATownCentreUpgradeLocksTheNewKindsThatItsGrownStoresStillCannotPayFor()
    {
        Game.SetUpVillage([(BID_TownCenter, 4, 20, 20)]);
        Game.Select(BID_TownCenter);
        Game.Operate("3-Upgrade");
        Game.Run(0.5);
        var cards = VZGameManager.instance.buildingInfoUI.Object.GetAllInChildren<UnlockBuildingCard>();
        bool Locked(UnlockBuildingCard card) => card.Object.FindChild("Lock")!.ActiveSelf;
        var temple = cards.Single(card => card.Object.Name == $"{BID_Temple}");
        Assert.True(Locked(temple));
        // At least one card must be open, or a page that locked everything would pass as well.
        Assert.Contains(cards, card => !Locked(card));
        Game.Click(temple.Object);
        Assert.Contains(temple.StorageShort!, Tips);
    }
}
