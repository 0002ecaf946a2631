namespace Vantor.Scene;

public enum LogicState
{
    /// <summary>Advanced every tick.</summary>
    Running = 0,

    /// <summary>Dropped from the registry by the next walk.</summary>
    Finished = 1,

    /// <summary>Kept but not advanced.</summary>
    Paused = 2,
}

/// <summary>Something that the scene's tick advances: a map object, a shot, a spell, a timer.</summary>
public interface ILogicObject
{
    LogicState LogicState { get; }

    /// <summary>The slot in the scene's registry; -1 after removal.</summary>
    int MangerIndex { get; set; }

    /// <summary>
    /// What the rules move and frames may show part of the way through a step, while the unit runs; null for what
    /// stands still or does not run.
    /// </summary>
    SceneObject? MovingBody { get; }

    void UpdateLogic();

    /// <summary>Called when the scene is cleared with this unit still registered.</summary>
    void OnLogicClear();
}
