namespace Vantor.UI;

public static partial class WyxUIUtility
{
    const int LongestPrivateMessage = 50;
    const int GiftHonourNeeded = 1000;
    const int GiftTownCenterNeeded = 5;

    /// <summary>The dialog names its receiver, since it covers the row that was tapped.</summary>
    public static void ShowPrivateMessageDialog(string receiver, DialogUI.deInput handler) =>
        QVGlobal.instance.dialogUI.InitInput(
            handler,
            string.Format(L.CT_WhisperTo, receiver),
            "",
            L.PM_SEND,
            L.PM_CANCEL,
            true,
            LongestPrivateMessage
        );

    /// <summary>Sends a whisper with its banned words starred. False when nothing was sent.</summary>
    public static bool FilterAndSendPrivateMessage(string id, string name, string text)
    {
        if (WhisperText(text) is not { } whisper || !QVGlobal.instance.verifyIdState.OnChat())
            return false;
        VZSocketMessageCenter.instance?.SendPrivateChat(id, name, whisper);
        return true;
    }

    /// <summary>
    /// What a whisper sends: the text as typed, unless it holds a banned word once its spaces are gone, since spaces
    /// would let one slip through in pieces; then the text without them, the word starred. Null for nothing to send.
    /// </summary>
    public static string? WhisperText(string text)
    {
        string packed = text.Replace(" ", "");
        if (packed == "")
            return null;
        return string.IsNullOrEmpty(QVGlobal.instance.FindBanString(packed))
            ? text
            : QVGlobal.instance.CheckBanString(packed);
    }

    /// <summary>Opens the gift window, or says what the player still lacks.</summary>
    public static bool SendGift(string id, string name)
    {
        if (VZPlayerManager.Me.GetAcheivePoint() < GiftHonourNeeded)
        {
            PopupTips.Push(L.CT_SendGiftAPWarn);
            return false;
        }
        if ((VZSceneManager.Active?.townCenter?.level ?? 0) < GiftTownCenterNeeded)
        {
            PopupTips.Push(L.CT_SendGiftHomeWarn);
            return false;
        }
        SendGiftUI.instance?.Init(id, name);
        return true;
    }
}
