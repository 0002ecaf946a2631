namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
public class Stage
{
    public Challenge? this[int difficulty] => null;
}
