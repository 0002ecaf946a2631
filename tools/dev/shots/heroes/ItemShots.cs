/*
 * Photographs the hero window and its bag in one session, and the locked slots of a low shrine in
 * a second one. The first walks from the hero list to a hero's skills, an item's menu and dialogs,
 * and ends with a wounded hero's recovery. Windows are closed or stepped back from in the order
 * they were opened, since the paths clicked next belong to the page underneath.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The hero window's pages, the bag with its menu and dialogs, recovery and the skill explanation.</summary>
internal static class ItemShots
{
    /// <summary>
    /// Scene paths for clicks, where Bag extends Window. Both must match the names in the
    /// hierarchy, clone suffix included.
    /// </summary>
    public const string Window = "HeroUI/Panel/";
    public const string Bag = Window + "3-HeroAndBag/Bag/BagRoot/UIHeroAndBag(Clone)/";

    [Shots("items")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.GiveHeroes(3, HID_Centurion, HID_Athena, HID_DragonK);
        game.GiveItems(("3020003", 30), ("1030011", 1), ("2010001", 6), ("1000011", 1), ("2080003", 4));
        HeroUI.Init(None);
        Shoot("main");
        game.Click(Window + "1-Main/Content/Heroes/Grid/" + HID_Athena + "/Flip/Front/Info");
        Shoot("card-intro");
        HeroUI.instance!.OnCloseImmediately();
        HeroUI.Init(HID_Centurion);
        game.Run(1);
        Shoot("hero");
        game.Click(Window + "3-HeroAndBag/Skill");
        Shoot("skill");
        game.Click("HeroUI/Panel/3-HeroAndBag/SkillExplainUI/Panel/Close");
        // Finds the weapon by its code and not by its cell, so the order in which the bag sorts
        // its items does not matter.
        var weapon = UIHerosAndBags.sInstance!.mUiItems.First(view => view.itRef.item_code == "1030011");
        game.Click(weapon.Object);
        Shoot("menu");
        game.Click("HeroUI/PanelAdv/PopupItemMenu/Menu/Buttons/0");
        Shoot("dialog");
        UIItemDialogBox.sInstance!.CloseDialog();
        // The item dialog has to be closed first, as this button lies on the bag page beneath it.
        game.Click(Bag + "Root/3-buttons/2-btnHeroLevelUp");
        Shoot("quick");
        UIHerosAndBags.sInstance.OnClickCloseQuickLevelUp();
        HeroUI.instance!.GotoStarUp();
        Shoot("starup");
        HeroUI.instance!.OnReturnClick();
        game.Click(Bag + "Root/3-buttons/0-bag-pages/btnPre");
        game.Run(0.3);
        // This cell is clicked only after turning the bag's page, and the prompt it raises is
        // cancelled, so nothing is bought.
        game.Click(Bag + "Root/2-bag-cells/19");
        Shoot("buy-cells");
        UIItemPromptBox.sInstance!.OnCancel();
        HeroUI.instance!.OnCloseImmediately();

        Hero athena = game.Home.shrine!.heroDict[HID_Athena];
        // Leaves the hero a third of her health with recovery starting now. The shrine keeps a
        // state per hero apart from the hero's data, so it is derived again here, before the
        // window that shows it is opened.
        athena.heroData.hp /= 3;
        athena.heroData.recoverStartTime = (int)QVGlobal.ServerTimeStamp;
        game.Home.shrine.mHeroStateDict[HID_Athena] = HeroState.Of(athena.heroData);
        HeroUI.Init(None);
        game.Click(Window + "1-Main/Content/Heroes/Grid/" + HID_Athena);
        Shoot("recover");
        HeroRecoverUI.instance!.OnClickClose();

        // Gives a dialog 0.4 of game time to appear, so callers can shoot straight after a click.
        void Shoot(string name)
        {
            game.Run(0.4);
            studio.Shoot("items-" + name);
        }
    }

    /// <summary>A low shrine's window, whose locked slots say what opens them.</summary>
    [Shots("items")]
    private static void LockedSlots(Studio studio)
    {
        using var game = studio.Play();
        // The first argument is the shrine's level: 1 here against 3 in Take, which leaves slots
        // locked.
        game.GiveHeroes(1, HID_Centurion);
        HeroUI.Init(None);
        game.Run(0.5);
        studio.Shoot("items-locked");
    }
}
