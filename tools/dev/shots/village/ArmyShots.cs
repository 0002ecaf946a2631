/*
 * Photographs the building window, the army window and the laboratory in scripted sessions, a new
 * one for each job. The sale jobs first prepare a discount and then open the tab that shows it,
 * while Take walks through the windows in one long session. Its order matters: training queued for
 * the troop picture is finished before the overview, and the army window is closed before the
 * laboratory opens. The game runs a moment before each picture, so that the last click has time to
 * show.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The building window, the army window's tabs and the laboratory.</summary>
internal static class ArmyShots
{
    /// <summary>A spell on sale shows its sale price on its card.</summary>
    [Shots("army")]
    private static void SpellSale(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        // The sale is written on the server's side, so it has to be there before the restart
        // below, which is when the game can pick it up.
        game.Server.Context.Content.Json("server/activities.json")["sales"] = System.Text.Json.Nodes.JsonNode.Parse(
            """[{ "type": 1, "tar": 129, "vt": 0, "val": 1, "from": 0, "to": 7 }]"""
        );
        game.SyncAndRestart();
        ArmyUI.instance!.Display(ArmyUI.SpellTab);
        game.Run(1.1);
        studio.Shoot("army-spells-sale");
    }

    /// <summary>A spell's sheet shows what each level does in the spell's own words.</summary>
    [Shots("army")]
    private static void SpellSheet(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(8);
        ArmyUI.instance!.Display(ArmyUI.SpellTab);
        game.Run(1.1);
        game.Click(GameSession.TrainingCard(TMID_Frozen) + "/Info");
        game.Run(0.4);
        studio.Shoot("army-spell-sheet");
    }

    /// <summary>A wounded hero on sale shows the discount on its card in the overview.</summary>
    [Shots("army")]
    private static void HeroSale(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.GiveHeroes(3, HID_Centurion, HID_Athena);
        // One hero is left with 1 hit point and a recovery that begins at the present server time,
        // so it is still wounded when the overview opens. The change is made in the server's
        // roster, hence the restart after it.
        game.OnServer<Vantor.Server.HeroRoster>(roster =>
            (roster.Heroes[0].Hp, roster.Heroes[0].RecoverStartTime) = (1, (int)QVGlobal.ServerTimeStamp)
        );
        game.Restart();
        // Unlike the spell sale, this discount goes straight into the client's own event list. The
        // end time of int.MaxValue keeps it from running out during the shot.
        VZPlayerManager.instance.eventDataList =
        [
            new()
            {
                eventType = DiscountEventType.HeroRecoverDiscount,
                targetID = DiscntEventData.EveryTarget,
                discountType = DiscntEventData.Percentage,
                discountValue = 70,
                endTime = int.MaxValue,
            },
        ];
        ArmyUI.instance!.Display(ArmyUI.OverviewTab);
        game.Run(1.1);
        studio.Shoot("army-overview-hero-sale");
    }

    [Shots("army")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(6);
        game.GiveHeroes(3, HID_Centurion, HID_Athena);
        BuildingInfoUI window = VZGameManager.instance.buildingInfoUI;
        foreach (QVObjectID kind in (QVObjectID[])[BID_TownCenter, BID_GoldMine, BID_Barracks])
        {
            // The gold mine is the one shown as too dear: enoughResource is false for it and true
            // for the other two.
            window.InitUpgradeUI(game.Building(kind), enoughResource: kind != BID_GoldMine);
            // The slice drops the four characters of the prefix, so BID_GoldMine is saved as
            // army-upgrade-goldmine.
            Shoot($"upgrade-{kind.ToString()[4..].ToLowerInvariant()}");
        }
        window.Init(game.Building(BID_ArcherTower));
        Shoot("info-tower");

        ArmyUI.instance!.Display(ArmyUI.TroopTab);
        // Gives the troop and spell tabs something in training. What is left of it is completed by
        // the TrainFinishNow calls further down.
        game.Home.BatchTrain([new(AID_Footman, 12), new(AID_Archer, 9), new(AID_Cavalry, 2), new(TMID_Meteor)]);
        game.Run(5);
        Shoot("troops");
        game.Click(GameSession.TrainingCard(AID_Archer) + "/Info");
        Shoot("unit");
        ArmyUI.instance.Display(ArmyUI.SpellTab);
        Shoot("spells");
        game.SavePreset(0, AID_Footman, AID_Footman, AID_Archer, AID_Thief, TMID_Meteor);
        game.Run(3);
        Shoot("presets");
        game.Click(GameSession.Presets + "Summary/Team0/Edit");
        Shoot("preset-editor");
        // Troops and spells are trained by separate objects, so each needs its own call before the
        // overview is taken.
        QVGameManager.instance.armyTrain.TrainFinishNow();
        QVGameManager.instance.magicTrain.TrainFinishNow();
        ArmyUI.instance.Display(ArmyUI.OverviewTab);
        Shoot("overview");
        game.Click("View/Preferences");
        game.Click("ArmyReqPrefConf/Troops/Grid/1");
        Shoot("preferences");
        game.CloseWindow("ArmyReqPrefConf");
        game.CloseWindow("ArmyUIRoot");

        game.OpenLaboratory();
        game.Click(GameSession.ResearchCards + AID_Archer);
        Shoot("comparison");
        game.CloseWindow("ResearchUIRoot");
        // Research starts only after the comparison picture. The laboratory is then opened a
        // second time, to show the footman's research under way.
        game.Research(AID_Footman);
        game.OpenLaboratory();
        Shoot("laboratory");

        void Shoot(string name)
        {
            game.Run(0.4);
            studio.Shoot("army-" + name);
        }
    }
}
