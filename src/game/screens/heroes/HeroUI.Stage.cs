namespace Vantor.Screens;

// The hero's model on its page, between the two columns of gear.
public sealed partial class HeroUI
{
    /// <summary>Half the room between the gear columns' inner edges, with a margin, in UI units.</summary>
    const float StageHalfWidth = 56;

    /// <summary>Frames for a new model's clip to take its first pose, which is what the stage must hold.</summary>
    const int PoseFrames = 2;

    SceneObject? _unfitted;
    int _poseFrames;

    /// <summary>Keeps a new model out of sight until it stands in its clip's pose and can be fitted.</summary>
    void FitWhenPosed(SceneObject model)
    {
        (_unfitted, _poseFrames) = (model, PoseFrames);
        model.LocalScale = Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (_unfitted is not { } model || --_poseFrames > 0)
            return;
        _unfitted = null;
        if (model.Alive())
            FitOnStage(hero3dRoot, model);
    }

    /// <summary>
    /// Shrinks a model that is wider than the stage and centres what it draws: a shield, wings or an axe held out
    /// to one side reached over the gear beside it.
    /// </summary>
    static void FitOnStage(SceneObject stage, SceneObject model)
    {
        model.LocalScale = Vector3.One;
        model.LocalPosition = model.LocalPosition with { X = 0 };
        float left = 0,
            right = 0;
        foreach (var part in model.GetAllInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh)
                foreach (var point in mesh.Positions)
                {
                    float x = stage.InverseTransformPoint(part.Object.TransformPoint(point)).X;
                    (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
                }
        float room = StageHalfWidth / ModelScale;
        float fit = MathF.Min(1, 2 * room / MathF.Max(right - left, 1e-3f));
        model.LocalScale = new Vector3(fit);
        model.LocalPosition = model.LocalPosition with { X = -(left + right) / 2 * fit };
    }
}
