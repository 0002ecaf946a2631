/*
 * Builds one editable row for a troop's kind, count and level. AddTo creates the controls, then
 * InitDebugSoldierCard must fill them and supply the owner that OnClickRemove calls. Edits stay in
 * the three public fields until DebugSoldierMain reads them.
 */
namespace Vantor.Boot;

/// <summary>A row of the castle troop editor.</summary>
public sealed class DebugSoldierCard : Component
{
    private const int FirstTroop = 202;

    public int SoldierType;
    public int SoldierNum;
    public int SoldierLevel;

    private PopupList soldierList = null!;
    private TextInput lblNum = null!;
    private TextInput lblLevel = null!;
    private DebugSoldierMain mMainScript = null!;

    public static DebugSoldierCard AddTo(SceneObject parent, Box box)
    {
        var root = parent.AddCard("Row", box);
        var row = root.Add<DebugSoldierCard>();
        Box line = box.Local.Inset(6);
        Box[] numbers = line.Trim(left: 196, right: 50).Columns(2, 4);
        row.soldierList = root.AddDropDown("Kind", line.Left(190), row.OnSelectionChange);
        // Stops at the first undefined or non-troop id, so list positions match consecutive ids:
        // index 0 is 202 and index 3 is 205.
        for (var id = (QVObjectID)FirstTroop; Enum.IsDefined(id) && id.IsTroop(); id++)
            row.soldierList.Items.Add(id.ToNoPrefix());
        (row.lblNum = root.AddInput("Count", numbers[0], 3)).Changed = row.OnSubmitNum;
        (row.lblLevel = root.AddInput("Level", numbers[1], 2)).Changed = row.OnSubmitLevel;
        root.AddRoundButton("Remove", "minus", line.Right(44), row.OnClickRemove, Tint.Red);
        return row;
    }

    public void InitDebugSoldierCard(DebugSoldierMain mainScript, int type, int num, int level)
    {
        // A type outside the list shows an empty selection. The fields are assigned last, so the
        // given values win even if setting a control runs its handler.
        soldierList.Selection = soldierList.Items.ElementAtOrDefault(type - FirstTroop) ?? "";
        (lblNum.Text, lblLevel.Text) = (num.ToString(), level.ToString());
        (mMainScript, SoldierType, SoldierNum, SoldierLevel) = (mainScript, type, num, level);
    }

    /// <summary>
    /// An unknown name has index -1, which is raised to 0 and selects 202.
    /// </summary>
    public void OnSelectionChange(string select) =>
        SoldierType = FirstTroop + Math.Max(0, soldierList.Items.IndexOf(select));

    /// <summary>
    /// Text that is not an integer keeps the previous count.
    /// </summary>
    public void OnSubmitNum(string input) => SoldierNum = int.TryParse(input, out int num) ? num : SoldierNum;

    public void OnSubmitLevel(string input) => SoldierLevel = int.TryParse(input, out int level) ? level : SoldierLevel;

    public void OnClickRemove() => mMainScript.OnClickRemove(this);
}
