namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>The window of the saved layouts.</summary>
public class UIFormEditMode
{
    public static void Show() { }
}
