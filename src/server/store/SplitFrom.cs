namespace Vantor.Server;

/// <summary>
/// Marks a document whose properties were once kept on another kind under the same id. When a store opens, each
/// document of the older kind that has no such document yet gets one, made from its own JSON: the new kind reads the
/// properties it shares and leaves the rest, so a saved folder loses nothing when a type is split by job.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SplitFromAttribute(Type from) : Attribute
{
    public Type From { get; } = from;
}
