namespace Vantor.Scene;

/// <summary>Looks that rules do not depend on: where the template is missing, nothing is shown and play goes on.</summary>
public static class EffectArt
{
    /// <summary>Adds the art template "Fx/name" as a child.</summary>
    public static SceneObject? AddFx(this SceneObject parent, string name) =>
        Resources.LoadOrWarn<Template>("Fx/" + name)?.Create(parent);

    /// <summary>Shows an effect that is too rare to be pooled. It goes with the scene's map at the latest.</summary>
    public static void ShowEffect(this VZSceneManager scene, string path, Vector3 position) =>
        Resources.LoadOrWarn<Template>(path)?.Create(scene.root).Position = position;
}
