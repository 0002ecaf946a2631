/*
 * Runs the shared countdown with its own widget type and a purple layout, whose icon is chosen by
 * the object ID.
 */
namespace Vantor.Buildings;

/// <summary>Counts down the calling of a hero.</summary>
public sealed class CallBar : CountdownBar
{
    public void Init(float yOffset, int callEndTime, int callTime, QVObjectID objectID) =>
        Begin(ObjectUIType.CallBar, yOffset, callEndTime, callTime, objectID);

    [Template("ObjectUI/CallBar")]
    private static void Layout(SceneObject root) => Layout(root, Tint.Purple, withIcon: true);
}
