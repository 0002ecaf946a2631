namespace Vantor.Battle;

/// <summary>A fighter's place in the crowd of a hero fight: how wide it is, how fast it walks, and who gives way.</summary>
public sealed class PvPAgent : Component
{
    public QVObject Unit = null!;
    public float Radius;
    public float Speed;

    /// <summary>Of two that overlap, the lower number holds its ground and the other is pushed.</summary>
    public int Priority;
    public Vector3? Destination;
}
