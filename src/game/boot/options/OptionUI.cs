namespace Vantor.Boot;

// TODO(boot): build the rest of this class.
/// <summary>The options window.</summary>
public class OptionUI
{
    public static void OnGotGift(int code) { }

    public static OptionUI? instance => null;

    public void Display() { }
}
