using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>
/// The welcome box, a guide's arrow and mask, the bubble of a finished task, the box with its claim and the arrow at the
/// log.
/// </summary>
internal static class TaskShots
{
    [Shots("tasks")]
    private static void Take(Studio studio)
    {
        using var realm = new Realm();
        using var game = studio.Launch(realm);
        // As a new player first meets it, under the notice that the name was taken.
        game.TakesTour = true;
        game.EnterVillage();
        game.Run(0.3);
        studio.Shoot("tasks-welcome-named");
        game.OnServer((_, player) => player.Tutorial = 0);
        game.Restart();
        game.Run(0.5);
        studio.Shoot("tasks-welcome");

        var box = TaskBriefBoxUI.Existing!;
        game.Click(box.Object.FindChild("Dialog/Go")!);
        game.Until(() => TaskGuide.Target != null);
        game.Run(0.5);
        studio.Shoot("tasks-guide");

        // The vault is built by hand this time; the bubble says so, and a tap on it opens the claim.
        TaskGuide.Cancel();
        VZSaveDataManager.Data[ConfigData.Flag.TaskAutoShowComplete] = false;
        game.Buy(ShopUI.Catalog.Resource, QVObjectID.BID_GoldStorage);
        game.ConfirmPlacing();
        game.FinishNow();
        game.Run(1);
        studio.Shoot("tasks-bubble");
        game.Click(VZGameManager.instance.buildUI.taskPopup.m_Touch.Object);
        game.Run(0.5);
        studio.Shoot("tasks-claim");

        // The mailbox's guide points at the log, whose neighbours stand on every side of it.
        game.Strike(Key.Escape);
        game.Run(0.5);
        TaskGuide.Run(TaskGuide.ClickButton(GuidePaths.Log));
        game.Until(() => TaskGuide.Target != null);
        game.Run(0.5);
        studio.Shoot("tasks-guide-log");
        TaskGuide.Cancel();
    }
}
