namespace Vantor.Buildings;

/// <summary>Gives a mesh renderer that has no mesh a flat square, one unit across.</summary>
public sealed class UnitPlane : Component
{
    protected override void Wake() =>
        Get<MeshRenderer>()?.Mesh ??= new Mesh
        {
            Name = nameof(UnitPlane),
            Positions = [new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
}
