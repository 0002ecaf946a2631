/*
 * Init starts the inherited countdown through Begin, without naming an object; OnElapsed then
 * completes the upgrade on the QVBuilding it finds, or does nothing.
 */
namespace Vantor.Buildings;

/// <summary>Counts down a construction or upgrade, and completes it.</summary>
public sealed class UpgradeBar : CountdownBar
{
    public void Init(float yOffset, long upgradeEndTime, int upgradeTime) =>
        Begin(ObjectUIType.UpgradeBar, yOffset, upgradeEndTime, upgradeTime);

    protected override void OnElapsed() => Get<QVBuilding>()?.CompleteUpgrade();

    [Template("ObjectUI/UpgradeBar")]
    private static void Layout(SceneObject root) => Layout(root, Tint.Green, withIcon: false);
}
