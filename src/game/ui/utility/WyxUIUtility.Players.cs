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
        // Spaces would let a banned word slip through in pieces.
        string packed = text.Replace(" ", "");
        if (packed == "")
            return false;
        if (!string.IsNullOrEmpty(QVGlobal.instance.FindBanString(packed)))
            text = QVGlobal.instance.CheckBanString(packed);
        if (!QVGlobal.instance.verifyIdState.OnChat())
            return false;
        VZSocketMessageCenter.instance?.SendPrivateChat(id, name, text);
        return true;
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
