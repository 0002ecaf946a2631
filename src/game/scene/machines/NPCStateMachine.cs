/*
 * Runs one static strolling table, with `StateWork` supplied as its handler.
 */
namespace Vantor.Scene;

/// <summary>A farmer or worker.</summary>
public sealed class NPCStateMachine() : QVStateMachine<NPC>(Rows)
{
    private static readonly StateTable<NPC> Rows = new StateTable<NPC>().Stroll(npc => npc.StateWork());
}
