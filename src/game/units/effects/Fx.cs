namespace Vantor.Units;

/// <summary>Places the parts of skills and spells. Visuals hold no rules, so a missing one changes nothing but the look.</summary>
public static class Fx
{
    /// <param name="scale">Areas are drawn for a radius of 1.</param>
    public static SceneObject? Attach(SceneObject parent, string name, float scale = 1)
    {
        SceneObject? visual = parent.AddFx(name);
        visual?.LocalScale = new Vector3(scale);
        return visual;
    }

    /// <summary>Shows a visual that ends by itself.</summary>
    public static SceneObject? Show(string name, Vector3 position, Quaternion? rotation = null) =>
        Place("Fx/" + name, position, rotation);

    /// <summary>Builds a template under the scene's root, so that it wakes where it belongs.</summary>
    public static SceneObject? Place(string path, Vector3 position, Quaternion? rotation = null)
    {
        if (Resources.LoadOrWarn<Template>(path)?.Build() is not { } copy)
            return null;
        (copy.LocalPosition, copy.LocalRotation) = (position, rotation ?? Quaternion.Identity);
        copy.SetParent(VZSceneManager.Active!.root);
        return copy;
    }
}
