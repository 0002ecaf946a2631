/*
 * Edits a castle's troops through a list of rows. OnClickGet must come first, since it binds
 * armyList to the selected castle's list and builds a DebugSoldierCard for each entry. Adding,
 * removing and typing touch the rows alone; OnClickOK then writes them back. cardList and the
 * grid's children have to stay in step, because OnClickOK saves what cardList holds.
 */
namespace Vantor.Boot;

/// <summary>A developer's editor for the troops in the selected castle.</summary>
public sealed class DebugSoldierMain : Component
{
    private readonly List<DebugSoldierCard> cardList = [];

    /// <summary>After a read this is the castle's own list, so writing to it changes the castle.</summary>
    private List<ArmyData> armyList = [];
    private UILabelEx soldierInfo = null!;
    private ScrollList grid = null!;

    /// <summary>
    /// Null when nothing is selected or the selected building is not a castle.
    /// </summary>
    private static EmpireCastle? Castle => QVCamera.instance.buildSceneManager.SelectedBuilding as EmpireCastle;

    public void OnClickGet()
    {
        RemoveAll();
        if (Castle is not { } castle)
        {
            soldierInfo.Text = "Empty";
            return;
        }
        armyList = castle.militaryList;
        armyList.ForEach(army => AddRow(army.avatar_id, army.num, army.level));
        soldierInfo.Text = $"{castle.curHoursed}/{castle.housingSpace}";
    }

    public void OnClickAdd() => AddRow(QVObjectID.AID_Footman, 1, 1);

    public void OnClickRemove(DebugSoldierCard removeCard)
    {
        cardList.Remove(removeCard);
        removeCard.Object.Destroy();
        // The row leaves cardList at once, but the grid closes the gap after a short delay,
        // keeping its scroll position.
        After(0.3f, () => grid.Refresh(keepPosition: true));
    }

    public void OnClickOK()
    {
        if (Castle is not { } castle)
            return;
        // The list is refilled in place because the castle holds the same object; a new list would
        // not reach it. Clearing first loses nothing, as the new entries are built from cardList.
        armyList.Clear();
        armyList.AddRange(
            cardList.Select(row => new ArmyData
            {
                avatar_id = (QVObjectID)row.SoldierType,
                num = row.SoldierNum,
                level = row.SoldierLevel,
            })
        );
        // The housed figure is recalculated after the write, so it reflects the new troops.
        soldierInfo.Text = $"{castle.CalcCurHoused()}/{castle.housingSpace}";
    }

    public void RemoveAll()
    {
        grid.Content.DestroyChildren();
        cardList.Clear();
    }

    /// <summary>
    /// Goes further than RemoveAll: after a read it empties the castle's troops too.
    /// </summary>
    public void Clear()
    {
        RemoveAll();
        armyList.Clear();
    }

    [Template("UI/Prefab/" + nameof(DebugSoldierMain))]
    private static void Layout(SceneObject root)
    {
        var panel = root.Add<DebugSoldierMain>();
        Box box = (-210, 0, 420, 380);
        Box body = box.Inset(18);
        root.AddImage("Background", "panel", box).Object.Add<BoxCollider>();
        panel.soldierInfo = root.AddText("Info", "", body.Top(30), Theme.Heading);
        // This cell size is what AddRow passes on as the box of a new row.
        panel.grid = root.AddList("Rows", body.Trim(top: 34, bottom: 56), cell: new(body.Width, 64));
        Box[] buttons = body.Bottom(50).Columns(3);
        root.AddButton("Get", "Get", buttons[0], panel.OnClickGet, Tint.Blue);
        root.AddButton("Add", "Add", buttons[1], panel.OnClickAdd, Tint.Teal);
        root.AddButton("OK", "OK", buttons[2], panel.OnClickOK);
    }

    private void AddRow(QVObjectID kind, int count, int level)
    {
        var row = DebugSoldierCard.AddTo(grid.Content, grid.Cell);
        row.InitDebugSoldierCard(this, (int)kind, count, level);
        cardList.Add(row);
        grid.Refresh(keepPosition: true);
    }
}
