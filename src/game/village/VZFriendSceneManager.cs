namespace Vantor.Village;

// TODO(village): build the rest of this class.
/// <summary>A visit to another player's village.</summary>
public class VZFriendSceneManager : VZLowLimitSceneManager { }
