namespace Vantor.Scene;

/// <summary>A troop in battle.</summary>
public sealed class ArmyStateMachine_BattleMode : FighterStateMachine<Army>;
