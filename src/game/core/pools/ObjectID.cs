namespace Vantor.Core;

/// <summary>Marks a pooled copy with the number of the pool that takes it back.</summary>
public sealed class ObjectID : Component, IPooled
{
    public const int None = -1;

    public int ID = None;

    public void Return() => ObjectPoolManager.Unspawn(Object);
}
