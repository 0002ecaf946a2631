/*
 * Plays a live game session to check reward feedback: achievement popups, the item popup, and an
 * item dragged into a bag cell. The test framework builds the class anew for each test, so every
 * test starts its own session and Dispose ends it.
 */
using Vantor.Playtest;

namespace Vantor.Game.Tests;

public sealed class RewardTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WaitingAchievementsShowLatestFirst()
    {
        PopupAchievementUI popup = QVGlobal.instance.popupAchievement;
        AchievementBasePreData[] rows =
        [
            .. Enumerable.Range(1, 3).Select(id => new AchievementBasePreData { mId = id, TouchedStep = id }),
        ];
        // All three are queued before any time passes. The first is already on show, so the later
        // two wait and come out newest first: 1, 3, 2.
        Array.ForEach(rows, popup.Play);
        Label title = _game.Find("PopupAchievementUI/Edge/Banner/Title").Get<Label>()!;
        List<string> shown = [];
        // The condition doubles as a sampler: each check records the title, and Distinct later
        // reduces the repeats to the order of first appearance.
        _game.Until(
            () =>
            {
                shown.Add(title.Text);
                return !popup.Object.ActiveSelf;
            },
            seconds: 20
        );
        Assert.Equal([rows[0].Name, rows[2].Name, rows[1].Name], shown.Distinct());
    }

    [Fact]
    public void ANewRewardReplacesTheOldOneAndGetsItsWholeTime()
    {
        PopupItems popup = QVGlobal.instance.popupItems;
        popup.pushResource(QVObjectID.GID_GOLD, 5, "First", 2);
        _game.Run(2.2);
        popup.pushResource(QVObjectID.GID_DIAMOND, 50, "Second", 2);
        _game.Run(1.9);
        // At 1.9 seconds the second reward is still inside its own 2 seconds and alone; at 2.4 it
        // must be gone.
        Assert.Equal((1, 1f), (popup.Object.ChildCount, popup.Get<Panel>()!.Alpha));
        _game.Run(0.5);
        Assert.Equal(0, popup.Object.ChildCount);
    }

    [Fact]
    public void AnItemDraggedOntoASlotIsReportedAndSettlesThere()
    {
        SceneObject page = UIRoots.Popups.AddGroup("Page");
        UICell slot = Resources.Require<Template>(PrefabAssets.BagCell).Create(page).Get<UICell>()!;
        slot.Object.LocalPosition = new Vector3(200, 50, 0);
        slot.Object.SetLayerInTree(page.Layer);
        UIItemRef view = VZItemDataManager.Instance.createTemporaryUIItemRef(ItemCodes.Bugle, page, UIRoots.Popups);
        int clicks = 0;
        view.evtOnBagRefClick = _ => clicks++;
        slot.evtOnCellDrop = (cell, dropped) => dropped.cell = cell;

        _game.Step();
        _game.Drag(GameSession.ScreenPoint(view.Object), GameSession.ScreenPoint(slot.Object));
        _game.Run(0.3);
        _game.Click(view.Object);
        // One click in total shows that the drag itself did not count as a click.
        Assert.Equal((page, slot.Object.LocalPosition, 1), (view.Object.Parent, view.Object.LocalPosition, clicks));
    }
}
