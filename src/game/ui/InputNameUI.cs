namespace Vantor.UI;

// TODO(ui): build the rest of this class.
/// <summary>The window in which the player chooses a name and a portrait.</summary>
public class InputNameUI
{
    public enum Mode
    {
        Show,
        InitName,
        ChangeName,
    }

    public static InputNameUI? instance => null;

    public static void OnServerLogoData() { }

    public void Display(Mode mode) { }
}
