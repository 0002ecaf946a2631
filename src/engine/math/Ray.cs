namespace Vantor.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at a height; it must not run level itself.</summary>
    public Vector3 AtHeight(float y) => At((y - Origin.Y) / Direction.Y);
}
