namespace Vantor.Items;

// TODO(items): build the forge window; its buttons stay hidden until its template is registered.
/// <summary>The forge: integrate, enhance and break down.</summary>
public class UIBlacksmithshopCreator : WyxUIBase
{
    public static UIBlacksmithshopCreator? sInstance;

    public string initTargetItemId = "";

    public static UIBlacksmithshopCreator? create() => sInstance;

    public void Open(int mode) { }

    public void SetInitialItem(string guid) => initTargetItemId = guid;
}
