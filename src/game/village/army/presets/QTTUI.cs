/*
 * Builds one preset's row and keeps it in step with the stored team. Refresh fills the totals and
 * unit cards, and greys the train button when RefusalOf finds a reason. A click on that button
 * asks RefusalOf again and either shows the reason or passes the slot to the tab, which also
 * handles editing.
 */
namespace Vantor.Village;

/// <summary>The row of one preset: its totals, its units, and the buttons that train and edit it.</summary>
public sealed class QTTUI : Component
{
    private QTTStatUI _stat = null!;
    private ScrollList _cards = null!;
    private ThemeButton m_BtnTrain = null!;
    private ThemeButton _edit = null!;

    public static QTTUI Add(QuickTrainUI tab, SceneObject parent, int index, Box box)
    {
        SceneObject root = parent.AddCard($"Team{index}", box);
        var row = root.Add<QTTUI>();
        Box inside = box.Local.Trim(12, 6, 10, 9);
        Box[] buttons = inside.Right(130).Rows(2, 0);
        Box contents = inside.Trim(right: 140);
        row._stat = QTTStatUI.Add(root, contents.Top(24));
        row._cards = root.AddCardStrip("Units", contents.Trim(top: 26), 60);
        row._cards.EmptyNote.SetText(nameof(L.ITT_EmptyPreset));
        row._cards.EmptyNote.FitBox = contents.Inset(12, 30).Size;
        row.m_BtnTrain = root.AddButton("Train", nameof(L.IET_ArmyTrain), buttons[0], () => OnTrain(tab, index));
        row._edit = root.AddButton("Edit", "", buttons[1], () => tab.OnEdit(index), Tint.Blue);
        return row;
    }

    public void Refresh(QuickTrain.QuickTeam? team)
    {
        // An empty slot is shown as a team without units, so its totals read zero.
        _stat.Refresh(team ?? new([]));
        _edit.Caption.SetText(team == null ? nameof(L.ITT_Create) : nameof(L.IET_EDIT));
        m_BtnTrain.Greyed = RefusalOf(team) != null;
        _cards.Fill(team?.m_Queue ?? [], unit => GroupCardC.Add(_cards, unit));
    }

    private static void OnTrain(QuickTrainUI tab, int index)
    {
        // The slot is read and tested at the click, as food, room or the team may have changed
        // since the row was drawn.
        if (RefusalOf(QuickTrain.Teams[index]) is { } refusal)
            PopupTips.PushRed(refusal);
        else
            tab.OnTrain(index);
    }

    /// <summary>
    /// Gives the first reason that applies, or null when the team can be trained. Room below zero
    /// counts as zero, so a team without spells still passes when the spell queue is overfull: 0
    /// &gt; 0 is false, while 0 &gt; -5 would refuse it. Locked units are looked for last, among
    /// known entries.
    /// </summary>
    private static string? RefusalOf(QuickTrain.QuickTeam? team) =>
        team == null ? L.ITT_EmptyPreset
        : team.m_ArmyPop > Math.Max(0, QVGameManager.instance.armyTrain.GetLeftTrainCapacity())
            ? L.ITT_FullTrainingArmyTips
        : team.m_MagicPop > Math.Max(0, QVGameManager.instance.magicTrain.GetLeftTrainCapacity())
            ? L.ITT_FullTrainingMagicTips
        : team.m_FoodCount > VZPlayerManager.Me.GetFood() ? L.HM_FoodNotEnough
        : team.m_RubyCount > EmpireTaskExtraData.EventScore ? L.WM_RedNotEnough
        : team
            .Known.Select(unit => unit.id)
            .Where(id => !Trainables.IsUnlocked(id))
            .Select(Trainables.RequirementOf)
            .FirstOrDefault();
}
