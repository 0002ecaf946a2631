namespace Vantor.Units;

/// <summary>Marks an object as one that moves. It has no behaviour of its own.</summary>
public sealed class Mover : Component;
