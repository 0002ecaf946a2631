/*
 * Shows a unit's figures at its present level, with its description below. Add builds the sheet
 * once, and Init refills it for each unit.
 */
namespace Vantor.Village;

/// <summary>The figures and the description of a unit, laid over the army window's tabs.</summary>
public sealed class TrainingInfoUI : UnitSheet
{
    private UILabelEx m_Intro = null!;

    protected override int LevelsAhead => 0;

    public static TrainingInfoUI Add(SceneObject window, Box box)
    {
        SceneObject root = window.AddCard("UnitInfo", box.Inset(-4));
        root.Add<Panel>();
        var sheet = root.Add<TrainingInfoUI>();
        Box inside = box.Local.Inset(14);
        sheet.AddFigures(inside.Trim(bottom: 104));
        sheet.m_Intro = root.AddParagraph("Intro", "", inside.Bottom(94).Inset(12, 0), align: Pivot.Center);
        return sheet;
    }

    public void Init(QVObjectID id)
    {
        // The time comes from the unit's queue rather than directly from its table row.
        Show(id, Trainables.QueueOf(id).GetTrainingTime(id));
        // Spell texts have keys ending in Info; a missing text leaves the paragraph empty.
        m_Intro.Text = L.GetString(id.IsSpell() ? $"INTRO_{id}Info" : $"INTRO_{id}") ?? "";
    }
}
