namespace Vantor.Scene;

/// <summary>A mine or farm, which moves while it produces.</summary>
public sealed class MineAnim : StorageAnim
{
    public AnimatedSprite? WorkObject;

    public void SetWork()
    {
        SetIdle();
        WorkObject?.Play();
    }

    protected override void OnStatus(BuildStatus status)
    {
        base.OnStatus(status);
        WorkObject?.Object.SetActive(status == BuildStatus.Idle);
        Hold(WorkObject, 0);
    }
}
