namespace Vantor.Units;

// TODO(units): build the rest of this class.
public class HeroState
{
    public int recoverTime => 0;

    public bool isHealth => true;
}
