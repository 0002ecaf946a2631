/*
 * Passes its own object's switching on and off to a list of other objects.
 */
namespace Vantor.Scene;

/// <summary>Shows and hides other objects together with its own.</summary>
public sealed class ActiveSync : Component
{
    public List<SceneObject> syncObjects = [];

    protected override void OnEnable() => SetAll(true);

    protected override void OnDisable()
    {
        // Hiding a parent or disabling this component alone leaves the others shown.
        if (!Object.ActiveSelf)
            SetAll(false);
    }

    private void SetAll(bool active)
    {
        foreach (SceneObject other in syncObjects)
            other.OrNull()?.SetActive(active);
    }
}
