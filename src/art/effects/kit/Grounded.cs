namespace Vantor.Art;

/// <summary>Keeps its object on the ground below its parent, whatever the parent's height and scale.</summary>
internal sealed class Grounded : Component
{
    // Most effects stand still, and a move would mark the whole effect for new matrices. Asking the parent's
    // matrix whether it moved would settle it, and all above it, for every troop's marks at every step.
    private long _parentMoved = -1;
    private long _parentLifted;

    // The drop depends on the parent's turn, scale and height alone, which a walk over the ground leaves as they are.
    private Matrix4x4 _placedUnder;
    private Vector3 _placed;

    // Where nothing is drawn there is no ground to keep to.
    protected override void Wake() => Resting = !Runtime.HasGraphics;

    protected override void Update()
    {
        var parent = Object.Parent!;
        var (moved, lifted) = parent.LastChanges;
        if (moved == _parentMoved)
            return;
        bool first = _parentMoved == -1;
        _parentMoved = moved;
        // A walk over level ground moves the parent in X and Z alone, which the drop does not depend on.
        if (!first && lifted == _parentLifted && Object.LocalPosition == _placed)
            return;
        _parentLifted = lifted;
        var under = parent.Matrix with { M41 = 0, M43 = 0 };
        if (!first && under == _placedUnder && Object.LocalPosition == _placed)
            return;
        _placedUnder = under;
        // The drop to the ground in the parent's own frame: one inverse, rather than a walk up the tree.
        if (Matrix4x4.Invert(parent.Matrix, out var toParent))
            Object.LocalPosition = _placed = Vector3.TransformNormal(new Vector3(0, -parent.Position.Y, 0), toParent);
    }
}
