namespace Vantor.UI;

// TODO(ui): build the rest of this class.
public class PopupItems : Component
{
    public void pushItems(List<Item> items, string message, float time) { }

    public void pushResource(QVObjectID type, int num, string message, float time) { }
}
