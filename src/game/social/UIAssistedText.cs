namespace Vantor.Social;

// TODO(social): build the rest of this class.
/// <summary>The marquee.</summary>
public class UIAssistedText
{
    public static void addGmText(string text, int times) { }

    public static void addPlayerText(string text) { }

    public static void addFreeText(string text) { }
}
