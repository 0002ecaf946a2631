namespace Vantor.Units;

/// <summary>Places the parts of skills and spells. Visuals hold no rules, so a missing one changes nothing but the look.</summary>
[AutoRecycle(nameof(Forget))]
public static class Fx
{
    private static readonly Dictionary<string, SceneObject?> Shown = [];

    /// <param name="scale">Areas are drawn for a radius of 1.</param>
    public static SceneObject? Attach(SceneObject parent, string name, float scale = 1)
    {
        SceneObject? visual = parent.AddFx(name);
        visual?.LocalScale = new Vector3(scale);
        return visual;
    }

    /// <summary>Shows a visual that ends by itself, and so goes back to its pool.</summary>
    public static SceneObject? Show(string name, Vector3 position, Quaternion? rotation = null)
    {
        if (!Shown.TryGetValue(name, out SceneObject? template))
            Shown[name] = template = Resources.LoadOrWarn<SceneObject>("Fx/" + name);
        return template == null ? null : Pooled(template, position, rotation ?? Quaternion.Identity);
    }

    /// <summary>A copy from the template's pool, which is made afresh whenever the scene has cleared the pools.</summary>
    public static SceneObject Pooled(SceneObject template, Vector3 position, Quaternion rotation)
    {
        ObjectPoolManager.New(template, 0, cumulative: false);
        return ObjectPoolManager.Spawn(template, position, rotation);
    }

    /// <summary>Builds a template under the scene's root, so that it wakes where it belongs.</summary>
    public static SceneObject? Place(string path, Vector3 position, Quaternion? rotation = null)
    {
        if (Resources.LoadOrWarn<Template>(path)?.Build() is not { } copy)
            return null;
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation ?? Quaternion.Identity);
        copy.SetParent(VZSceneManager.Active!.root);
        return copy;
    }

    private static void Forget() => Shown.Clear();
}
