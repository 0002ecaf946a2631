using static Vantor.Scene.QVMessageID;
using static Vantor.Scene.QVStateID;

namespace Vantor.Scene;

/// <summary>A hero in battle. While it transforms or falls from an airship it cannot be hit.</summary>
public sealed class HeroStateMachine() : QVStateMachine<Hero>(Rows)
{
    private static readonly StateTable<Hero> Rows = new StateTable<Hero>()
        .Fight()
        .On(STATE_Skill, MSG_RESERVED_Enter, hero => hero.StateSkill())
        .On(STATE_Revive, MSG_RESERVED_Enter, (hero, msg) => hero.StateRevive(msg))
        .OnAny(STATE_Transform, (hero, msg) => hero.StateTransform(msg))
        .OnAny(STATE_Airborne, static (_, _) => { });
}
