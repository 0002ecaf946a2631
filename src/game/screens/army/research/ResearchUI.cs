namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The laboratory's window.</summary>
public class ResearchUI
{
    public static ResearchUI? instance => null;

    public void Init(Laboratory lab) { }
}
