namespace Vantor.Items;

// TODO(items): the full dialog. Until it stands there is no instance, and the forge and the lottery do without it.
/// <summary>The dialog that shows one item and what can be done with it.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class UIItemDialogBox : Component
{
    static void Forget() => sInstance = null;

    public static UIItemDialogBox? sInstance;

    public void OpenDialogWithItem(Item it) { }

    public void openDialogGetItem(Item item) { }

    public void openDialogSmithyOperation(
        UIItemRef uiRef,
        string integToText,
        Action<UIItemRef?> integTo,
        string integFromText,
        Action<UIItemRef?> integFrom
    ) { }
}
