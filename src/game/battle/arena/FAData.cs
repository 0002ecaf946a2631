namespace Quorvane;

// TODO(battle): build the rest of this class.
/// <summary>The state of the arena.</summary>
public class FAData
{
    public static long sAwardTime = -1;
}
