namespace Vantor.Art;

/// <summary>Keeps its object on the ground below its parent, whatever the parent's height and scale.</summary>
internal sealed class Grounded : Component
{
    protected override void Update()
    {
        // Most effects stand still, and a move marks the whole effect for a new matrix.
        var ground = Object.Parent!.Position with
        {
            Y = 0,
        };
        if (Vector3.DistanceSquared(Object.Position, ground) > 1e-8f)
            Object.Position = ground;
    }
}
