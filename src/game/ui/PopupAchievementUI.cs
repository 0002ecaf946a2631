namespace Vantor.UI;

// TODO(ui): build the rest of this class.
/// <summary>Announces a newly reached achievement.</summary>
public class PopupAchievementUI : Component
{
    public void Play(AchievementBasePreData data) { }
}
