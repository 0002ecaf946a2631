namespace Vantor.Buildings;

/// <summary>The forge, which is always at work. No village has one, as the building table has no row for it.</summary>
public class Smithy : QVBuilding
{
    public override void Reset()
    {
        base.Reset();
        StartWork();
    }

    protected override void OnUpgraded() => StartWork();

    private void StartWork() => (anim as MineAnim)?.SetWork();
}
