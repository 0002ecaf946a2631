/*
 * Shows the special task's name, text and progress on a note that grows with its text. Layout
 * builds the parts from the template, and UpdateView fills them: a full update sets everything,
 * while other updates just move the bar. Clicking the background calls Slide, which judges by the
 * note's position whether to tuck it away or bring it back.
 */
using Quorvane;

namespace Vantor.Battle;

/// <summary>The note on a raid's special task. A click slides it out of the way, and back.</summary>
public sealed class BattleUISptask : Component
{
    /// <summary>Its place under the screen's top right corner.</summary>
    public static readonly Vector3 Out = new(5, -140, 0);

    private const float Width = 190;
    /// <summary>
    /// The note spans 190 to the left of its own position, so at 150 a strip of 40 stays in view to
    /// be clicked.
    /// </summary>
    private const float TuckedX = Width - 40;
    private const float TitleHeight = 32;
    private const float BarRoom = 26;
    private const float SlideSeconds = 0.1f;

    private Image m_Bg = null!;
    private UILabelEx m_Title = null!;
    private UILabelEx m_Text = null!;
    private ProgressBar m_Progress = null!;

    public void UpdateView(TaskUpdateType type)
    {
        Sptask task = SptaskManager.Task;
        int progress = task.GetProgress(out int total);
        // Without a positive total there is nothing to measure, and Math.Clamp throws if the upper
        // bound is below the lower.
        if (total > 0)
            m_Progress.Set(Math.Clamp(progress, 0, total), total);
        if (type != TaskUpdateType.Full)
            return;

        // Tucked away in one raid, it comes out again for the next.
        if (!Object.ActiveSelf)
            Object.LocalPosition = Out;
        Object.SetActive(true);
        (m_Title.Text, m_Text.Text) = (task.Name, total >= 0 ? task.Desc : task.Name);
        bool counts = total > 0 && progress >= 0;
        // Reads the printed height, so the text must be set first. Text 30 high gives 32 + 30 + 26
        // + 12 = 100 with a bar, 74 without.
        float height = TitleHeight + m_Text.PrintedSize.Y + (counts ? BarRoom : 0) + 12;
        m_Progress.Object.SetActive(counts);
        // Measured from the lower edge: at a height of 100 the bar sits at -80.
        m_Progress.Object.LocalPosition = new Vector3(-Width / 2, 20 - height, 0);
        (m_Bg.Size, m_Bg.Object.LocalPosition) = (new(Width, height), new(-Width / 2, -height / 2, 0));
    }

    [Template("UI/Prefab/Sptask")]
    private static void Layout(SceneObject root)
    {
        var note = root.Add<BattleUISptask>();
        Box line = (-Width / 2, -18, Width - 28, 22);
        note.m_Bg = root.AddImage("Background", "panel-dark", line);
        note.m_Bg.Object.Add<BoxCollider>();
        Listener.On(note.m_Bg.Object).Click += _ => note.Slide();
        note.m_Title = root.AddText("Title", "", line, Theme.Number with { Size = 17 }, Pivot.Left);
        note.m_Text = root.AddParagraph("Text", "", line with { Y = -TitleHeight, Height = 0 }, Theme.Tiny);
        note.m_Progress = root.AddBar("Progress", line with { Height = 18 });
    }

    /// <summary>
    /// The halfway point is 75: from 5 it goes to 150, and from 150 back to 5. A click in mid-slide
    /// goes by the place reached.
    /// </summary>
    private void Slide() =>
        TweenPosition.Begin(
            Object,
            SlideSeconds,
            Out with
            {
                X = Object.LocalPosition.X < TuckedX / 2 ? TuckedX : Out.X,
            }
        );
}
