namespace Vantor.Social;

// TODO(social): build the rest of this class.
/// <summary>The window for sending gifts.</summary>
public class SendGiftUI
{
    public static void RefreshGem() { }

    public static void RefreshItemCount() { }
}
