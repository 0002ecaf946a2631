namespace Vantor.Social;

// TODO(social): build the rest of this class.
public partial class VZChatManager : Component
{
    public static VZChatManager? instance => null;

    public void SetGuildStatus(bool hasUnion) { }

    public void SBUpdateGlobalSendButton() { }

    public void SetTweenPosition() { }

    /// <summary>A muted player. Only the id tells two apart.</summary>
    public readonly record struct FilterPlayer(string uid, string name)
    {
        public bool Equals(FilterPlayer other) => uid == other.uid;

        public override int GetHashCode() => uid.GetHashCode();
    }

    [GameScenePart]
    private static void AddTo(GameScene scene) => scene.Game.ChatUI = UIRoots.Chat.AddChild("ChatRoot");
}
