namespace Vantor.Items;

// TODO(items): build the rest of this class.
/// <summary>The window in which gift boxes are opened.</summary>
public class UIFortune
{
    public static UIFortune? instance => null;

    public void ShowFortune() { }

    public static void ShowLottery(string itemCode) { }
}
