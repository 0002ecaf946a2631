namespace Vantor.Buildings;

/// <summary>The layout editor's button that puts the selected building back into the tray.</summary>
public sealed class FormEditCancel : QVObjectUI
{
    public void Init(float yOffset)
    {
        if (VZSceneManager.Active is VZEditSceneManager && InitObjectUI(ObjectUIType.FormEditCancel, yOffset))
            Part<Button>("Cancel").Clicked = Cancel;
    }

    public void Cancel() => (VZSceneManager.Active as VZEditSceneManager)?.RemoveBuilding();

    [Template("ObjectUI/FormEditCancel")]
    private static void Layout(SceneObject root) =>
        root.AddRoundButton("Cancel", "close", (0, 0, 56, 56), null, Tint.Red);
}
