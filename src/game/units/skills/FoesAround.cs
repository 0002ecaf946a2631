namespace Vantor.Units;

/// <summary>What an area effect of a unit touches, in a borrowed list: a hit may start another search.</summary>
public readonly struct FoesAround(QVObject owner, Vector3 centre, float range) : IDisposable
{
    private readonly List<QVObject> _found = VZSceneManager.GetTargetListInArea(
        owner,
        centre,
        range,
        ListPool<QVObject>.Rent()
    );

    public List<QVObject>.Enumerator GetEnumerator() => _found.GetEnumerator();

    public void Dispose() => ListPool<QVObject>.Return(_found);
}
