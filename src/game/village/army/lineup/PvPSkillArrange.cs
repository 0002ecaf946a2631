/*
 * Draws the skill tab from the arranged codes in PvPLineup.Skills and from the skill
 * configuration. Add builds the picker, the tips and the group for the slots once; Refresh refills
 * the list and rebuilds the slots, and the window calls it after each change. Both the entries and
 * the slots take level, progress and count from SkillStanding, so the two sides agree. A skill is
 * known by its item code throughout, and the components on entries and slots are handed that code.
 */
namespace Vantor.Village;

/// <summary>
/// The line-up's skill tab: the skill items of the bag not yet placed, with their level and count, and the three skill
/// slots. Drawn afresh as it shows and after every change.
/// </summary>
public sealed class PvPSkillArrange : LineupTab
{
    private const float EntrySize = PvPArrangeUI.EntrySize;

    private ScrollList skillListParent = null!;
    private SceneObject arrangeListParent = null!;
    private UILabelEx lblNumber = null!;
    private SceneObject _carry = null!;
    private PvPArrangeUI _window = null!;

    internal static PvPSkillArrange Add(PvPArrangeUI window, SceneObject page, Box box, SceneObject carry)
    {
        var tab = page.Add<PvPSkillArrange>();
        (tab._window, tab._carry) = (window, carry);
        (tab.skillListParent, tab.lblNumber, var right) = PvPArrangeUI.AddPicker(page, box, 3, EntrySize + 30);
        // The tips take the lowest 50, and the slots below stop 56 short of the bottom to leave
        // them room.
        page.AddParagraph("Tips", nameof(L.IBT_PVPSkillTips), right.Bottom(50), Theme.Small);
        tab.arrangeListParent = page.AddGroup("SkillSlots", right.Trim(top: 36, bottom: 56));
        return tab;
    }

    internal override void Refresh()
    {
        // The list starts from the configured items and is not filtered by count, so a skill of
        // which the player holds none is listed with a count of 0.
        skillListParent.Fill(
            PvPLineup.SkillItems.Where(skill => !PvPLineup.Skills.Contains(skill.item_code)),
            AddSkillEntry,
            keepPosition: true
        );
        // Counts configured skills that are arranged, not the length of the list, so an arranged
        // code that the configuration lacks is left out, just as its slot is drawn as empty.
        int placed = PvPLineup.SkillItems.Count(skill => PvPLineup.Skills.Contains(skill.item_code));
        lblNumber.Text = string.Format(L.IBT_PVPSkillNum, placed);
        arrangeListParent.DestroyChildren();
        // Three rows of 96 and two gaps of 10 make the height of 308. The 3 and the 20 are written
        // out here, so a change to SkillSlots has to be carried over by hand.
        var box = new Box(0, 0, 420, 3 * 96 + 20);
        var rows = box.Rows(PvPLineup.SkillSlots, 10);
        // Slots follow the order of the list, and those past its end get null: with two skills
        // arranged, the third slot is empty.
        for (int i = 0; i < PvPLineup.SkillSlots; i++)
            AddSkillSlot(i, rows[i], i < PvPLineup.Skills.Count ? PvPLineup.Skills[i] : null);
    }

    /// <summary>
    /// A skill without a record counts as 0 experience; if a code has several records, the last one
    /// is used. The ratio is the fill of the progress bar.
    /// </summary>
    private static (int Level, float Ratio, int Count) SkillStanding(string code)
    {
        int exp = VZPlayerManager.Me.mSkillAvaterData.mSkillAvaterList.LastOrDefault(s => s.itemCode == code)?.exp ?? 0;
        int level = QVUtility.SkillExp2Level(exp, out float ratio);
        return (level, ratio, VZItemDataManager.Instance.GetItemCount(code));
    }

    private void AddSkillEntry(SkillConfig skill)
    {
        var cell = skillListParent.Cell;
        var entry = skillListParent.Content.AddCard(skill.item_code, cell, "card");
        var (level, ratio, count) = SkillStanding(skill.item_code);
        // The cell is 126 high: the icon takes 0 to 76, the bar 82 to 94 and the count 100 to 126,
        // so none of them overlap.
        entry.AddIcon("Icon", skill.sprite, cell.Local.Top(EntrySize - 20).Inset(6));
        entry.AddText("Level", Utility.ToLevelString(level), cell.Local.Top(22).Right(50), Theme.Tiny);
        entry.AddBar("ExpBar", cell.Local.Bottom(44).Top(12).Inset(8, 0), Tint.Purple).Value = ratio;
        entry.AddText("Num", $"{L.ITEM_LeftGiftBox}{count}", cell.Local.Bottom(26), Theme.Small);
        entry.Add<SkillPvPSlot>(slot => (slot.Code, slot.CarryLayer) = (skill.item_code, _carry));
    }

    private void AddSkillSlot(int index, Box cell, string? code)
    {
        var card = arrangeListParent.AddCard($"{index}SkillPvPArrange", cell, "card");
        // The slot gets the code as it stands in the list, before the check below, so even one
        // that draws as empty is handed on; null means that nothing is arranged here.
        card.Add<SkillPvPArrange>(slot => (slot.Window, slot.Code) = (_window, code));
        var local = cell.Local.Inset(8);
        // A code that is unknown, or that belongs to an item other than a skill, falls back to the
        // slot's number.
        if (code is null || ItemAssets.Instance.getItemConfig(code) is not SkillConfig skill)
        {
            card.AddText("Empty", $"{index + 1}", local, Theme.Heading with { Size = 40 });
            return;
        }
        var part = card.AddGroup("SkillPart", local);
        var (level, ratio, count) = SkillStanding(code);
        // A square as wide as the row is high; the text starts 10 to the right of it.
        part.AddIcon("SkillBG", skill.sprite, local.Left(local.Height));
        var text = local.Trim(left: local.Height + 10);
        var lines = text.Rows(4, 0);
        part.AddText("Name", "", lines[0], Theme.Heading, Pivot.Left).Text = skill.Name;
        part.AddText("Level", Utility.ToLevelString(level), lines[1].Left(80), Theme.Body, Pivot.Left);
        part.AddText("LeftNum", $"{L.ITEM_LeftGiftBox}{count}", lines[1].Right(140), Theme.Small, Pivot.Right);
        part.AddBar("ExpBar", lines[2].Inset(0, 6), Tint.Purple).Value = ratio;
        part.AddText("Desp", "", lines[3], Theme.Small, Pivot.Left).Text = skill.Desc;
    }
}
