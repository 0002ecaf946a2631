/*
 * Photographs the shop in two sessions. Take opens the shelves one by one, then the checkout, the
 * two prompts and the pop-ups, and saves through a local helper that waits for the cards to be
 * created. PastTheStores sets up a bare town and shows the same shortage in three places: on the
 * shop's card, on the strip of buttons and in the upgrade window.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>Every shelf of the shop, the spending prompt and the reward popups.</summary>
internal static class ShopShots
{
    [Shots("shop")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.Run(3);
        // Placed in the client's list before the shelves are opened, so that the discounted offer
        // is already on sale when its shelf is drawn.
        VZPlayerManager.instance.eventDataList =
        [
            new DiscntEventData
            {
                eventType = DiscountEventType.ShopGemDiscount,
                targetID = QVObjectID.PRAY_TenSpeedUp,
                discountType = DiscntEventData.Percentage,
                discountValue = 80,
                endTime = int.MaxValue,
            },
        ];
        // The loop takes its shelves from the enum, so a new member gets a picture with no change
        // here. Its name in lower case ends the file's name: Treasure is saved as shop-treasure.
        foreach (ShopUI.Catalog catalog in Enum.GetValues<ShopUI.Catalog>())
        {
            ShopUI.Init(catalog);
            if (catalog == ShopUI.Catalog.Army)
                game.Click("BID_Barracks/Root/Front/Info");
            Shoot($"{catalog}".ToLowerInvariant());
        }

        game.ClickInShop(ShopUI.Catalog.Treasure, QVObjectID.IID_DIAMOND_LV2);
        game.Settle();
        Shoot("checkout");
        // The checkout is declined, so the script goes on without a purchase.
        game.AnswerDialog(false);
        game.Settle();

        game.ClickInShop(ShopUI.Catalog.Shield, QVObjectID.IID_SHIELD_DAY);
        Shoot("prompt");
        // Opened directly, so the player need not really be short of gold.
        VZGameManager.instance.gemPrompUI.NeedMoreRes(Resource.RESOURCE_Gold, 1200, 13);
        Shoot("prompt-missing");
        game.AnswerPrompt(false);

        // The two arrays go together by position: 50 of GID_DIAMOND and 20 of GID_RED.
        var rewards = new PopupItemsData
        {
            GiftId = [QVObjectID.GID_DIAMOND, QVObjectID.GID_RED],
            GiftCount = [50, 20],
        };
        rewards.Items.Add(VZItemDataManager.Instance.newDefaultItem(ItemCodes.SpeedUps[2], 0, 0));
        QVGlobal.instance.popupItems.pushCombineGifts(rewards, L.DAILY_MailGet, PopupItems.UsualSeconds);
        Shoot("reward");
        game.Run(2);
        QVGlobal.instance.popupAchievement.Play(new AchievementBasePreData { TouchedStep = 2 });
        game.Run(1.3);
        Shoot("achievement");

        void Shoot(string name)
        {
            game.Until(() => !CardCreator.IsRunning());
            game.Run(0.4);
            studio.Shoot("shop-" + name);
        }
    }

    [Shots("shop")]
    private static void PastTheStores(Studio studio)
    {
        using var game = studio.Play();
        // The town centre stands alone, with no storage buildings beside it, which keeps what the
        // village can hold low.
        game.SetUpVillage([(QVObjectID.BID_TownCenter, 3, 20, 20)]);
        game.FindInShop(ShopUI.Catalog.Army, QVObjectID.BID_Shrine);
        game.Run(0.5);
        studio.Shoot("shop-storage-short");
        game.CloseWindow("ShopUIRoot");
        game.Select(QVObjectID.BID_TownCenter);
        game.Run(0.5);
        studio.Shoot("shop-storage-short-strip");
        game.Operate("3-Upgrade");
        game.Run(0.8);
        studio.Shoot("shop-storage-short-upgrade");
    }
}
