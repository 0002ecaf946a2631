/*
 * Checks that a second military camp adds to the army's room only once it is built, and that its
 * information window shows the room of both camps. The village is set up again from its own
 * records first, with the town centre at level 2.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Village;

public sealed class CampTests : VillageTest
{
    [Fact]
    public void ASecondFlagAddsItsRoomOnceBuiltAndItsInformationCountsEveryFlag()
    {
        // A record keeps its cell as one number, y times the map's width plus x, so the remainder
        // gives x and the quotient y. If the width were 50, 1020 would be the cell (20, 20).
        Game.SetUpVillage([
            .. VZDataManager.instance.mBuildingData.Select(record =>
                (
                    record.objectID,
                    record.objectID == BID_TownCenter ? 2 : record.level,
                    record.leftTopPos % QVUtility.MapWidth,
                    record.leftTopPos / QVUtility.MapWidth
                )
            ),
        ]);
        var army = QVGameManager.instance.armyTrain;
        int room = army.GetMaxStorageCapacity();
        QVBuilding flag = Game.StartPlacing(BID_MilitaryCamp, 30, 30);
        Game.ConfirmPlacing();
        // A flag still under construction must add nothing. After five minutes it is finished at
        // level 1 and the room doubles.
        Assert.Equal(room, army.GetMaxStorageCapacity());

        Game.Skip(TimeSpan.FromMinutes(5));
        Game.Run(1);
        Assert.Equal(1, flag.level);
        Assert.Equal(2 * room, army.GetMaxStorageCapacity());
        Game.Select(flag);
        Game.Operate("0-Info");
        Assert.Contains(
            $"/{2 * room}",
            string.Join(
                '|',
                VZGameManager.instance.buildingInfoUI.Object.GetAllInChildren<UILabelEx>().Select(l => l.Text)
            )
        );
    }
}
