namespace Vantor.Social;

// TODO(social): build the rest of this class.
public class ChatUtilDialog
{
    public enum UIState
    {
        Invalid,
    }

    public static ChatUtilDialog CreateInstance() => new();

    public void SetModeIndicted(UIState state, string message, string reason) { }
}
