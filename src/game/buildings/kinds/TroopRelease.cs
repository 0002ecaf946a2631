namespace Vantor.Buildings;

/// <summary>Lets the troops of a guild castle out, one every half second and in the order of their list.</summary>
internal sealed class TroopRelease(IEnumerable<ArmyData> troops)
{
    private const float SEND_ARMY_INTERVAL = 0.5f;

    private readonly List<ArmyData> _waiting =
    [
        .. troops.Where(army => army.num > 0).Select(army => new ArmyData(army)),
    ];
    private int _index;
    private float _timer;

    public bool IsOver => _index >= _waiting.Count;

    /// <summary>Advances by one tick, and gives the entry of the troop that is due, if one is.</summary>
    public ArmyData? Tick()
    {
        if (IsOver || (_timer += Time.Delta) <= SEND_ARMY_INTERVAL)
            return null;
        if (_waiting[_index].num == 0 && ++_index == _waiting.Count)
            return null;
        _timer -= SEND_ARMY_INTERVAL;
        _waiting[_index].num--;
        return _waiting[_index];
    }
}
