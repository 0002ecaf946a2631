namespace Quorvane;

// TODO(units): build the rest of this class.
/// <summary>A spell at work.</summary>
public abstract class Magic : AbstractLogicBehaviour
{
    [Flags]
    public enum SearchType
    {
        Building = 1,
        GroundUnit = 2,
        AirUnit = 4,
        AllUnit = 6,
        AllBattle = 7,
        Trap = 8,
        Friend = 16,
    }

    public virtual void Init(MagicBaseData row, int level) { }

    public virtual bool SetPosition2(Vector3 point) => true;
}
