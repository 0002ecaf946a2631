namespace Quorvane;

// TODO(units): build the rest of this class.
/// <summary>The timed states of one map object.</summary>
public class ExtraStates
{
    public static IExtraState? Find(ExtraStates? states, object cond) => null;

    public bool AddOrUpdate(IExtraStateData data, QVObject target) => false;

    public int UpdateLogic(float dt) => 0;

    public static class Manager
    {
        public static ExtraStates GetOne() => new();

        public static void Recycle(ExtraStates states) { }
    }
}
