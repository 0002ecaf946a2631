namespace Vantor.Items;

// TODO(items): build the rest of this class.
public class UICell : Component
{
    public static int sortCell(UICell one, UICell two) => string.CompareOrdinal(one.Object.Name, two.Object.Name);
}
