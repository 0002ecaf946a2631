namespace Vantor.Boot;

// TODO(boot): build the rest of this class.
/// <summary>The help window.</summary>
public class HelpLog
{
    public enum HelpType
    {
        Uninited,
        Strategy,
    }

    public static void Init(HelpType type) { }
}
