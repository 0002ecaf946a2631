namespace Vantor.Core;

/// <summary>
/// Marks <c>static void AddTo(GameScene scene)</c>, by which an area puts its own objects into the game scene. Parts
/// run by rising order, and wake only when the whole scene stands.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GameScenePartAttribute(int order = 0) : Attribute
{
    public int Order => order;
}
