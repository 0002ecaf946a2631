namespace Vantor.Units;

// TODO(spells): build the rest of this class, and its template "Magic/TrapperAura".
/// <summary>The mud that a sprung trapper leaves.</summary>
public class MagicTrapperAura : AbstractLogicBehaviour
{
    public void Init(Trapper owner, TrapperUpgradePredefinedData preData) { }

    public override void UpdateLogic() { }
}
