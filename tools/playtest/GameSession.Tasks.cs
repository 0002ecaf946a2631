namespace Vantor.Playtest;

// Steps for the task guides.
public sealed partial class GameSession
{
    /// <summary>
    /// Clicks each control that the guide's arrow points at, and nothing else, until the guide ends or points at a
    /// control of the given name. How many it clicked.
    /// </summary>
    public int FollowArrow(string? stopAt = null)
    {
        TaskClickButton? last = null;
        for (int clicked = 0; ; clicked++)
        {
            Until(
                () =>
                    !TaskGuide.GuideRunning || TaskGuide.Target?.Get<TaskClickButton>() is { } marker && marker != last,
                seconds: 10,
                what: "the arrow to move on"
            );
            if (!TaskGuide.GuideRunning || TaskGuide.Target!.Name == stopAt)
                return clicked;
            last = TaskGuide.Target.Get<TaskClickButton>();
            Click(TaskGuide.Target);
        }
    }
}
