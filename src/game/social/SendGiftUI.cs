namespace Vantor.Social;

// TODO(social): build the rest of this class.
/// <summary>The window for sending gifts.</summary>
public class SendGiftUI
{
    public static SendGiftUI? instance => null;

    public void Init(string id, string name) { }

    public static void RefreshGem() { }

    public static void RefreshItemCount() { }
}
