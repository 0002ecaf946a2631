namespace Vantor.Units;

// TODO(units): build the rest of this class.
/// <summary>A hero's skill.</summary>
public abstract class QVSkill
{
    public abstract QVSkillID Id { get; }
}
