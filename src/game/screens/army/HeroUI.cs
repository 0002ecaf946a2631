namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The hero window.</summary>
public class HeroUI
{
    public static void Init(QVObjectID hid) { }
}
