namespace Vantor.Boot;

// TODO(boot): build the rest of this class.
/// <summary>The feedback window.</summary>
public class FeedBackUI : Component
{
    public void OnGotReports(List<FeedbackData> reports) { }

    public static void CreateInstance() => Scenes.Find<LoginMode>()?.OnFeecbackClosed();

    public void SubmitFeedback(int grant) { }
}
