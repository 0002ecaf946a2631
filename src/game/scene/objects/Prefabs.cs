namespace Vantor.Scene;

/// <summary>The templates of map objects: whatever is registered as "Unit/" and the kind's name without its prefix.</summary>
[AutoRecycle(nameof(Forget))]
public static class Prefabs
{
    private static readonly Dictionary<QVObjectID, string> _paths = [];

    public static string PathOf(QVObjectID kind) =>
        _paths.TryGetValue(kind, out string? path)
            ? path
            : _paths[kind] = Enum.IsDefined(kind) ? "Unit/" + Utility.ToNoPrefix(kind) : "";

    /// <summary>A sleeping specimen of the kind; none when it has no template.</summary>
    public static QVObject? Find(QVObjectID kind) => Resources.Load<QVObject>(PathOf(kind));

    /// <summary>Builds an object of the kind under a parent. It knows its kind before it wakes, so kinds can share a layout.</summary>
    public static QVObject? Create(QVObjectID kind, Vector3 position, SceneObject? parent)
    {
        if (Resources.Load<Template>(PathOf(kind))?.Build() is not { } copy)
            return null;
        QVObject obj =
            copy.Get<QVObject>() ?? throw new InvalidOperationException($"{PathOf(kind)} is not a map object.");
        obj.objectID = kind;
        copy.Name += "(Clone)";
        copy.LocalPosition = position;
        copy.SetParent(parent);
        return obj;
    }

    private static void Forget() => _paths.Clear();
}
