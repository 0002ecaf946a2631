namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>A farmer or worker.</summary>
public class NPC : QVAvatar
{
    public override UIDClass uIDClass => UIDClass.Npc;

    public void StateWork() { }
}
