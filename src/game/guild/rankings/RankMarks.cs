namespace Vantor.Guild;

/// <summary>A ranking row's place: the rank or its medal, and how far the row rose or fell since the last midnight.</summary>
public sealed class RankMarks : Component
{
    public const int NewOnTheBoard = -1;
    private const int Medals = 3;

    private UILabelEx m_Rank = null!;
    private Image m_Medal = null!;
    private SceneObject m_RankRiseIcon = null!;
    private UILabelEx m_RankRiseLabel = null!;
    private SceneObject m_RankFallIcon = null!;
    private UILabelEx m_RankFallLabel = null!;
    private SceneObject m_RankKeepIcon = null!;

    /// <param name="change">Without it only the keep mark shows, as on boards that have no earlier ranks.</param>
    public void Show(int rank, int old, bool change = true)
    {
        bool medal = rank is >= 1 and <= Medals;
        m_Rank.Text = medal ? "" : $"{rank}";
        m_Medal.SpriteName = medal ? $"V2-IconMedal{rank}" : null;
        m_Medal.Object.SetActive(medal);
        bool kept = !change || old == NewOnTheBoard || old == rank;
        m_RankKeepIcon.SetActive(kept);
        m_RankRiseIcon.SetActive(!kept && rank < old);
        m_RankFallIcon.SetActive(!kept && rank > old);
        (m_RankRiseLabel.Text, m_RankFallLabel.Text) = ($"{old - rank}", $"{rank - old}");
    }

    /// <summary>At the left end of a board's line: the medal or the number, then the change beside it.</summary>
    public static RankMarks Add(SceneObject root, Box line)
    {
        Box rank = line.Left(48),
            change = line.Move(52, 0).Left(34);
        var marks = root.Add<RankMarks>();
        marks.m_Medal = root.AddIcon("Medal", null, rank);
        marks.m_Rank = root.AddText("Rank", "", rank, Theme.Heading);
        marks.m_RankKeepIcon = root.AddIcon("Keep", "minus", change.Place(20, 20)).Object;
        marks.m_RankRiseIcon = Change(root, "Rise", "arrow-up", change, out marks.m_RankRiseLabel);
        marks.m_RankFallIcon = Change(root, "Fall", "arrow-down", change, out marks.m_RankFallLabel);
        return marks;
    }

    private static SceneObject Change(SceneObject root, string name, string icon, Box box, out UILabelEx label)
    {
        SceneObject group = root.AddGroup(name, box);
        group.AddIcon("Icon", icon, box.Local.Top(box.Height * 0.55f));
        label = group.AddText("Label", "", box.Local.Bottom(box.Height * 0.45f), Theme.Tiny);
        return group;
    }
}
