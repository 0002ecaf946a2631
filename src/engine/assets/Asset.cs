namespace Vantor.Engine;

/// <summary>Something shared by reference: copying a scene object never copies its assets.</summary>
public abstract class Asset
{
    private static int _lastId;

    public int Id { get; } = Interlocked.Increment(ref _lastId);
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
