namespace Vantor.Engine;

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>A box in its object's space that rays can pick.</summary>
public sealed class BoxCollider : Component
{
    private static readonly List<BoxCollider> Running = [];

    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    /// <summary>The boxes on active objects, enabled, in the order they were enabled.</summary>
    public static ListView<BoxCollider> All => new(Running);

    /// <summary>The nearest box that the ray enters; of two equally near, the one enabled later.</summary>
    public static bool Pick(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int layerMask = ~0)
    {
        hit = default;
        foreach (var collider in Running)
            if (
                (layerMask & (1 << collider.Object.Layer)) != 0
                && collider.Intersect(ray, out float distance)
                && distance <= maxDistance
            )
                (hit, maxDistance) = (new RayHit(collider, ray.At(distance), distance), distance);
        return hit.Collider != null;
    }

    public bool Intersect(Ray ray, out float distance)
    {
        distance = 0;
        var matrix = Object.Matrix;
        // Flat things often carry no depth at all.
        if (matrix.Z == default)
            matrix.Z = new Vector4(Object.Forward, 0);
        if (!Matrix4x4.Invert(matrix, out var toLocal))
            return false;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var half = Vector3.Abs(Size) / 2;
        float leave = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (MathF.Abs(origin[axis]) > half[axis])
                    return false;
                continue;
            }
            float a = (-half[axis] - origin[axis]) / direction[axis];
            float b = (half[axis] - origin[axis]) / direction[axis];
            distance = MathF.Max(distance, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return distance <= leave;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
