namespace Vantor.Items;

// The hero's model on its page, between the two columns of gear.
public sealed partial class HeroUI
{
    /// <summary>Half the width of the stage's well, which stands between the gear columns, in UI units.</summary>
    const float StageHalfWidth = 54;

    /// <summary>The meshes the model was last fitted with: a first open may still be loading them, and a level or
    /// a piece of gear puts on others.</summary>
    int _fittedMeshes;

    readonly List<MeshRenderer> _parts = [];

    protected override void LateUpdate()
    {
        if (mHeroTrans.Alive() && MeshesOf(mHeroTrans!) is var meshes && meshes != _fittedMeshes)
            _fittedMeshes = FitOnStage(hero3dRoot, mHeroTrans!) ? meshes : 0;
    }

    int MeshesOf(SceneObject model)
    {
        _parts.Clear();
        var hash = new HashCode();
        foreach (var part in model.GetAllInChildren(into: _parts))
            hash.Add(part.Mesh);
        return hash.ToHashCode();
    }

    /// <summary>
    /// Shrinks a model that is wider than the stage and centres what it draws: a shield, wings or an axe held out
    /// to one side reached over the gear beside it. It is measured in its clip's pose, struck at once, since the
    /// clip would otherwise blend in from the model's rest pose over the first frames. False while it has no mesh.
    /// </summary>
    static bool FitOnStage(SceneObject stage, SceneObject model)
    {
        var parts = model.GetAllInChildren<MeshRenderer>().Where(part => part.Mesh is { Positions.Length: > 0 });
        if (!parts.Any())
            return false;
        if (model.GetInChildren<ModelAnimator>() is { Clip: not null } animator)
            animator.Seek(animator.ClipTime);
        model.LocalScale = Vector3.One;
        model.LocalPosition = model.LocalPosition with { X = 0 };
        float left = 0,
            right = 0;
        foreach (var part in parts)
        foreach (var point in part.Mesh!.Positions)
        {
            float x = stage.InverseTransformPoint(part.Object.TransformPoint(point)).X;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        float fit = MathF.Min(1, 2 * StageHalfWidth / ModelScale / MathF.Max(right - left, 1e-3f));
        model.LocalScale = new Vector3(fit);
        model.LocalPosition = model.LocalPosition with { X = -(left + right) / 2 * fit };
        return true;
    }
}
