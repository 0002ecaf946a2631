/*
 * Photographs the lottery, the museum and the forge in one session, after granting a town, heroes
 * and the items that these windows consume or list. The local Shoot function runs a little game
 * time and adds the common prefix to each name. The windows come one after another, and each is
 * closed before the next subject is opened.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The lottery, the museum with its collectors and put-in dialog, and the forge's three tabs.</summary>
internal static class ForgeShots
{
    [Shots("items")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.GiveHeroes(3, HID_Centurion, HID_Athena);
        game.GiveItems(
            ("4010001", 12),
            ("4010006", 2),
            (ItemCodes.Iron, 900),
            ("1030011", 1),
            ("1050011", 1),
            ("1010023", 1),
            ("2050001", 2),
            ("2040003", 6)
        );
        // Sets levels on the client's own bag items whose code starts with 1. Of the items given
        // above, 1030011 gets level 2, while 1050011 and 1010023 get level 6.
        var bag = VZItemDataManager.Instance;
        foreach (var piece in bag.SelfData.items.Where(item => item.item_code[0] == '1'))
            piece.level = piece.item_code == "1030011" ? 2 : 6;

        UIFortune.instance!.ShowFortune();
        game.Settle();
        Shoot("lottery");
        UIFortune.ShowLottery("4010006");
        Shoot("lottery-strip");
        game.Click("UIFortune/Lottery/Root/Buttons/1-Open");
        // The strip runs for a time that the script does not know, so it polls the status, for up
        // to 30 seconds, before photographing the prize.
        game.Until(() => UIFortune.Current!.FortuneLottery.Status == UIFortuneLottery.FStatus.Finished, 30);
        Shoot("lottery-prize");
        // The prize dialog is closed if there is one, since it would otherwise lie over the second
        // lottery.
        UIItemDialogBox.sInstance?.CloseDialog();
        UIFortune.ShowLottery("4010001");
        game.Click("UIFortune/Lottery/Root/Buttons/2-OpenTen");
        game.Settle();
        Shoot("lottery-many");
        // The earlier picture catches the ten draws under way, and three more seconds bring up the
        // summary.
        game.Run(3);
        Shoot("lottery-summary");
        UIFortune.Current!.OnCloseClick();

        MuseumUI.Display();
        game.Settle();
        Shoot("museum");
        game.Click("MuseumUI/Filters/Equip");
        game.Click(MuseumUI.Current!.Object.FindChild("Panel/CP0/Slot03")!);
        Shoot("museum-equipment");
        game.Click("MuseumUI/Collectors");
        game.Settle();
        game.Run(3);
        Shoot("museum-collectors");
        MuseumUI.Current!.CloseUI();
        game.Run(0.5);
        // The dialog is created directly for an item given at the start. The null-forgiving mark
        // holds only while that code stays in the GiveItems list.
        WyxUIUtility.CreateUI<MuseumPutInUI>().Init(bag.GetItemByCode("2040003")!);
        Shoot("museum-put-in");
        game.Click("MuseumPutInUI/Frame/Close");

        var forge = UIBlacksmithshopCreator.create();
        forge.Open(UIBlacksmithshopCreator.ModeIntegrate);
        game.Run(1);
        var plans = forge.Integrate.mUIPlans;
        game.Click(plans[0].Object);
        // The first plan goes in by a click and the second by a drag onto the first requirement
        // cell, so at least two plans must be listed.
        game.Drag(Driver.ScreenPoint(plans[1].Object), Driver.ScreenPoint(forge.Integrate.RequirementsCell[0].Object));
        game.Click("EnhancementIntegrateDecomposeUIRoot(Clone)/Panel/3-Tabs-01-Integrage/integrage-uis/InfoBase/5-Add");
        Shoot("forge-integrate");
        // The help over the forge, open at the answer about compounding.
        game.Click("EnhancementIntegrateDecomposeUIRoot(Clone)/PanelAdv/Help");
        Shoot("forge-help");
        // Escape closes the help, which has to be gone before the enhance tab is clicked.
        game.Strike(Key.Escape);
        forge.Open(UIBlacksmithshopCreator.ModeEnhance);
        game.Run(1);
        game.Click(forge.Enhancement.mUIBagRefs[0].Object);
        Shoot("forge-enhance");
        forge.Open(UIBlacksmithshopCreator.ModeDecompose);
        game.Run(1);
        game.Click(forge.Decompose.mUIEquipmentsAndDecompositions[0].Object);
        Shoot("forge-decompose");
        forge.OnCloseClick();

        // A name such as museum becomes items-museum. ItemShots adds the same prefix, so the two
        // classes share one set of names.
        void Shoot(string name)
        {
            game.Run(0.5);
            studio.Shoot("items-" + name);
        }
    }
}
