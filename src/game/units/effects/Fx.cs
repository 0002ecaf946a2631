namespace Vantor.Units;

/// <summary>Places the visuals "Fx/name". They hold no rules, so a missing one changes nothing but the look.</summary>
public static class Fx
{
    public static SceneObject? Attach(SceneObject parent, string name) =>
        Resources.Load<Template>("Fx/" + name)?.Create(parent);

    /// <summary>Shows a visual on the map for a while.</summary>
    public static SceneObject? Show(string name, Vector3 position, float seconds, Quaternion? rotation = null)
    {
        if (Resources.Load<Template>("Fx/" + name) is not { } template)
            return null;
        SceneObject visual = Place(template, position, rotation);
        visual.Destroy(seconds);
        return visual;
    }

    /// <summary>Builds a template under the scene's root, so that it wakes where it belongs.</summary>
    public static SceneObject Place(Template template, Vector3 position, Quaternion? rotation = null)
    {
        SceneObject copy = template.Build();
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation ?? Quaternion.Identity);
        copy.SetParent(VZSceneManager.Active!.root);
        return copy;
    }

    public static SceneObject Place(string path, Vector3 position, Quaternion? rotation = null) =>
        Place(Resources.Require<Template>(path), position, rotation);

    /// <summary>Registers a template made of one rule and its visual.</summary>
    public static void Register<TRule>(string path, string visual)
        where TRule : Component, new() =>
        Resources.RegisterTemplate(
            path,
            root =>
            {
                root.Add<TRule>();
                Attach(root, visual);
            }
        );
}
