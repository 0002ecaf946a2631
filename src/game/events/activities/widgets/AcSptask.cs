/*
 * Shows the current task of an activity and keeps its countdown. Add builds the panel inside the
 * window and sends its two buttons to the window's handlers. Init fills the panel but first calls
 * UpdateCooldown, which can also be called alone to refresh the time; both return false when the
 * next task is needed.
 */
namespace Vantor.Events;

/// <summary>The special battle task of a running activity: its number, text, progress, countdown and abandon button.</summary>
public sealed class AcSptask : Component
{
    private const float ProgressWidth = 400;

    private UILabelEx m_Title = null!;
    private UILabelEx m_Desc = null!;
    private UILabelEx m_Cooldown = null!;
    private Image m_Progress = null!;
    private SceneObject m_BtnAbandon = null!;

    /// <summary>False when the task has run out and the window must fetch the next one.</summary>
    public bool UpdateCooldown(PresentActivity activity)
    {
        var task = activity.SpActData!;
        if (task.Count == 0)
        {
            m_Cooldown.Text = L.IRT_NONE;
            return true;
        }
        // The text stops at zero, but the sign is kept to tell an expired task from one in its
        // last second.
        int remaining = (int)(task.EndTime - QVGlobal.ServerTimeStamp);
        m_Cooldown.Text = QVUtility.ConvertToString(Math.Max(0, remaining));
        if (remaining >= 0)
            return true;
        // With 3 tasks, expiry at index 1 asks for the next one, while index 2 is the last and
        // falls through.
        if (task.Index + 1 != task.Count)
        {
            m_BtnAbandon.SetActive(false);
            return false;
        }
        // Init calls back into this method, so the empty data must have a Count of 0 for the calls
        // to end.
        activity.SpActData = SpActivityData.Empty();
        return Init(activity);
    }

    public bool Init(PresentActivity activity)
    {
        if (!UpdateCooldown(activity))
            return false;
        // Read only now, because UpdateCooldown may have replaced the data.
        var task = activity.SpActData!;
        m_Title.Text = $"{L.TK_TASKPREFIX} {task.Index + 1}/{task.Count}";
        m_Desc.Text = task.Desc;
        // Progress 0.25 gives a width of 100 centred at -150, so the left edge stays at -200. No
        // progress still leaves a bar 1 wide.
        float width = Math.Clamp(task.Progress * ProgressWidth, 1, ProgressWidth);
        m_Progress.Object.LocalScale = new(width, 6, 1);
        m_Progress.Object.LocalPosition = new(width / 2 - ProgressWidth / 2, -30, 0);
        m_BtnAbandon.SetActive(task.Index < task.Count);
        Object.SetActive(true);
        return true;
    }

    public static AcSptask Add(SceneObject parent, AcUI window, Box box)
    {
        var card = parent.AddCard("Spact", box);
        var panel = card.Add<AcSptask>();
        var local = box.Local;
        panel.m_Title = card.AddText("Title", "", local.Top(26).Inset(10, 0), Theme.Heading, Pivot.Left);
        panel.m_Desc = card.AddParagraph("Desc", "", local.Trim(10, 28, 150, 20), Theme.Small, Pivot.Left);
        panel.m_Cooldown = card.AddText(
            "Cooldown",
            "",
            local.Top(26).Inset(10, 0).Trim(right: 26),
            Theme.Body,
            Pivot.Right
        );
        card.AddImage("ProgressBg", "rounded", (0, -30, ProgressWidth, 8), Theme.FadedInk.WithAlpha(0.4f));
        panel.m_Progress = card.AddImage("Progress", "rounded", (0, -30, ProgressWidth, 6), Color.Hex(0x3cb04a));
        panel.m_BtnAbandon = card.AddButton(
            "Abandon",
            nameof(L.TK_ABANDON),
            (box.Width / 2 - 75, 0, 120, 40),
            window.OnAbandonSpact,
            Tint.Red
        ).Object;
        card.AddRoundButton(
            "Close",
            "close",
            (box.Width / 2 - 4, box.Height / 2 - 4, 28, 28),
            window.OnCloseSpact,
            Tint.Red
        );
        return panel;
    }
}
