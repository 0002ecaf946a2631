namespace Vantor.Events;

/// <summary>One score step on the bar: its score, its random boxes and its step box.</summary>
public sealed class AcStep : Component
{
    private UILabelEx m_Score = null!;
    private UILabelEx m_RandBoxCount = null!;
    private Image m_RandBox = null!;
    private Image m_StepBox = null!;
    private Image m_Dot = null!;

    /// <summary>Whether the score reaches the step.</summary>
    public bool Init(int randBoxes, bool hasStepBox, int stepScore, int myScore)
    {
        bool reached = myScore >= stepScore;
        m_Score.Text = $"{stepScore}";
        m_RandBoxCount.Text = Utility.ToCountString(randBoxes);
        m_RandBox.Object.SetActive(randBoxes > 0);
        m_StepBox.Object.SetActive(hasStepBox);
        m_RandBox.grayScale = m_StepBox.grayScale = reached ? 0 : 1;
        m_Dot.Object.SetActive(reached);
        return reached;
    }

    [Template("UI/Prefab/AcStep")]
    private static void Layout(SceneObject root)
    {
        var step = root.Add<AcStep>();
        root.AddImage("Ring", "disc", (0, 0, 18, 18), Theme.FadedInk);
        step.m_Dot = root.AddImage("Dot", "disc", (0, 0, 12, 12), Color.Hex(0x3cb04a));
        // The number stands over the mark and under the chests: beneath the bar the player's own score passes, whose
        // arrow would stand on it.
        step.m_Score = root.AddText("Score", "", (0, 18, 90, 18), Theme.Small);
        step.m_RandBox = root.AddIcon("RandBox", "chest", (-12, 50, 36, 36));
        // Under the chest's left corner, clear of the step box beside it and of the number below.
        step.m_RandBoxCount = root.AddText("RandBoxCount", "", (-32, 36, 24, 18), Theme.Tiny);
        step.m_StepBox = root.AddIcon("StepBox", "diamond-chest", (16, 50, 32, 32));
    }
}
