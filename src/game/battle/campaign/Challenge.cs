namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
public class Challenge
{
    public int Gold;
    public int Food;
    public byte[]? Map;

    public int Star => 0;
    public bool IsPlayed => false;
}
