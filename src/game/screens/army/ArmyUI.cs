namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The army window.</summary>
public class ArmyUI
{
    public static ArmyUI? instance => null;

    public void Display(int tab) { }

    public static void ShowUnitInfo(Component sender, QVObjectID id) { }
}
