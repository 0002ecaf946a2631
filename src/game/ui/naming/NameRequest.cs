namespace Vantor.UI;

/// <summary>What the screen does with a naming's answer: the tip, the question to try again, and the way on.</summary>
public static class NameRequest
{
    /// <summary>Sends the name under the busy mask; <paramref name="itemGuid"/> is the rename item, if any.</summary>
    public static void Send(string nickname, string? itemGuid = null) =>
        _ = new EvtChangeName(nickname, itemGuid, ProcessingMask.Until<EvtChangeName, int>(Answered));

    private static void Answered(EvtChangeName reply, int code)
    {
        switch (code)
        {
            case EvtChangeName.ItemUnusable:
                DisplayError(L.WM_ITEMIDLOST, reply.ItemCode);
                return;
            case EvtChangeName.NameRefused:
                var question = reply.Proposed ? string.Format(L.WM_BANUSERNAME, reply.Nickname) : L.CW_ReachCityError66;
                DialogUI.InitComplexR(yes => Retry(reply, yes), question, L.DC_YES, L.DC_NO);
                return;
            case 0:
                ReplyTips.Success(L.ITEM_ActionSuccess);
                break;
            default:
                DisplayError(L.ITEM_ActionFailure, code);
                break;
        }
        if (reply.ItemGuid is not null)
            return;
        // In the tutorial, the welcome box asks for the news when it closes.
        VZGameManager.instance.StartTutorial();
        if (!TutRoot.sTutorialMode)
            QVGameManager.instance.GetNewsByLang();
    }

    private static void Retry(EvtChangeName refused, bool yes)
    {
        if (yes && refused.Nickname.Trim() is { Length: > 0 } name)
            Send(name, refused.ItemGuid);
        else if (refused.ItemGuid is null)
            InputNameUI.instance?.Display(InputNameUI.Mode.InitName);
        else
            OpenHeroWindow();
    }

    private static void DisplayError(string text, int code) => DialogUI.InitSimpleA(OpenHeroWindow, $"{text}: {-code}");

    private static void OpenHeroWindow() => HeroUI.Init(QVObjectID.HID_Begin);
}
