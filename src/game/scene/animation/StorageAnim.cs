namespace Vantor.Scene;

/// <summary>A building that shows how full it is.</summary>
public class StorageAnim : ObjectAnim
{
    /// <summary>Its frame is the fill level.</summary>
    public AnimatedSprite? StorageNumObject;

    public int StorageLevel { get; private set; }

    public void SetStorageLevel(int storageLevel) => Hold(StorageNumObject, StorageLevel = storageLevel);

    protected override void OnStatus(BuildStatus status)
    {
        StorageNumObject?.Object.SetActive(status == BuildStatus.Idle);
        Hold(StorageNumObject, StorageLevel);
    }
}
