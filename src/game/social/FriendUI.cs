namespace Vantor.Social;

// TODO(social): build the rest of this class.
/// <summary>The screen of a visit.</summary>
public class FriendUI : Component
{
    public void Init() { }

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.FriendUI = scene.AddPanel<FriendUI>("FriendUI").Object;
}
