/*
 * Init passes the end time, duration and researched object to the inherited Begin; OnElapsed then
 * asks the Laboratory it finds to complete, doing nothing if there is none.
 */
namespace Vantor.Buildings;

/// <summary>Counts down a research, and completes it.</summary>
public sealed class ResearchBar : CountdownBar
{
    public void Init(float yOffset, long researchEndTime, int researchTime, QVObjectID objectID) =>
        Begin(ObjectUIType.ResearchBar, yOffset, researchEndTime, researchTime, objectID);

    protected override void OnElapsed() => Get<Laboratory>()?.CompleteResearch();

    [Template("ObjectUI/ResearchBar")]
    private static void Layout(SceneObject root) => Layout(root, Tint.Blue, withIcon: true);
}
