namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>The replay of a recorded battle.</summary>
public class VZReplaySceneManager : VZHighLimitSceneManger { }
