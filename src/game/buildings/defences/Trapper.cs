namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The trap that swallows troops.</summary>
public class Trapper : TrapBase
{
    public static int GetMaxAttackSpace(int level) => 0;
}
