namespace Vantor.Art;

/// <summary>Keeps its object on the ground below its parent, whatever the parent's height and scale.</summary>
internal sealed class Grounded : Component
{
    // Most effects stand still, and a move would mark the whole effect for new matrices.
    private int _parentSpace = -1;

    protected override void Update()
    {
        var parent = Object.Parent!;
        if (parent.SpaceVersion == _parentSpace)
            return;
        _parentSpace = parent.SpaceVersion;
        // The drop to the ground in the parent's own frame: one inverse, rather than a walk up the tree.
        if (Matrix4x4.Invert(parent.Matrix, out var toParent))
            Object.LocalPosition = Vector3.TransformNormal(new Vector3(0, -parent.Position.Y, 0), toParent);
    }
}
