namespace Vantor.Items;

// TODO(items): build the rest of this class.
public class UIItemRef : Component
{
    public Item itRef = null!;
    public int place;
    public SceneObject? dragParent;
    public bool canDrag = true;
    public float targetZoom = 1;

    public void setParent(SceneObject parent, bool immediately) => Object.SetParent(parent, keepWorld: false);

    public void refresh(bool showCount) { }
}
