namespace Vantor.Art;

/// <summary>Keeps its object on the ground below its parent, whatever the parent's height and scale.</summary>
internal sealed class Grounded : Component
{
    protected override void Update() => Object.Position = Object.Parent!.Position with { Y = 0 };
}
