namespace Vantor.Core;

// Scene objects, and the ids by which skills are shown among other kinds.
public static partial class Utility
{
    private const int HActiveSkill_Begin = 1300;
    private const int ArenaSkill_Begin = 1400;
    private const int HUnitSkill_Begin = 1500;

    public static QVObjectID ToObjectID(this QVSkillID id) => QVObjectID.HSkill_Begin + (int)id;

    public static QVObjectID ToObjectID(this QVActiveSkillID id) => (QVObjectID)(HActiveSkill_Begin + (int)id);

    public static QVObjectID ToObjectID(this EConfig.SkillType id) => (QVObjectID)(ArenaSkill_Begin + (int)id);

    public static QVObjectID ToObjectID(this QVUnitSkillID id) => (QVObjectID)(HUnitSkill_Begin + (int)id);

    public static void DeactiveAndDestroy(SceneObject target) => target.Destroy();

    /// <summary>Destroys the children so that they are gone from the count at once, not at the end of the frame.</summary>
    public static void ClearChildren(SceneObject parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject child = parent.GetChild(i);
            child.SetActive(false);
            child.SetParent(null);
            child.DestroyNow();
        }
    }

    public static T FindComponent<T>(SceneObject root, string path)
        where T : class =>
        root.FindChild(path)?.Get<T>()
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at {root}/{path}.");

    /// <summary>True when the component had to be added.</summary>
    public static bool GetOrCreateComponent<T>(SceneObject target, out T component)
        where T : Component, new()
    {
        bool missing = target.Get<T>() == null;
        component = target.GetOrAdd<T>();
        return missing;
    }
}
