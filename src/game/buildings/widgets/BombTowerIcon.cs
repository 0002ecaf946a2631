/*
 * Keeps one icon group per load in the template and shows the group that matches the tower's
 * resource. The same table drives both the layout and the switching, so a new load needs only a
 * new row.
 */
namespace Vantor.Buildings;

/// <summary>Shows what a bomb tower is loaded with.</summary>
public sealed class BombTowerIcon : QVObjectUI
{
    private static readonly (Resource Load, string Part, string Icon)[] Loads =
    [
        (Resource.RESOUECE_Red, "root/biRed", "ruby"),
        (Resource.RESOURCE_Food, "root/biFood", "food"),
        (Resource.RESOURCE_None, "root/biNone", "ban"),
    ];

    private float mXOffset;

    public void SetResource(Resource resource, float yOffset, float xOffset)
    {
        // Stored before the UI is set up, because the position is computed from it.
        mXOffset = xOffset;
        if (InitObjectUI(ObjectUIType.BombIcon, yOffset))
            ShowLoad(resource);
    }

    public void Close()
    {
        if (objectUI != null)
            ShowLoad(null);
    }

    protected override bool OnlySeen => true;

    protected override void UpdateWorldPos() => mPos = Object.Position + new Vector3(mXOffset, mYOffset, 0);

    /// <summary>
    /// Null equals no row, so it hides every group. The none resource has a row of its own and
    /// shows the ban icon.
    /// </summary>
    private void ShowLoad(Resource? resource)
    {
        foreach (var (load, part, _) in Loads)
            Part(part).SetActive(load == resource);
    }

    [Template("ObjectUI/BombIcon")]
    private static void Layout(SceneObject root)
    {
        foreach (var (_, part, icon) in Loads)
        {
            SceneObject group = root.AddGroup(part);
            group.AddImage("Background", "round-brown", (0, 0, 42, 42));
            group.AddIcon("Icon", icon, (0, 1, 26, 26));
        }
    }
}
