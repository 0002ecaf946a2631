namespace Vantor.Net;

/// <summary>Names the player: for free the first time, later with a rename item.</summary>
public sealed class EvtChangeName : CommonWWWEvent
{
    private const int NameRefused = -1;
    private const int ItemUnusable = -2;

    private readonly string? _itemGuid;
    private string _nickname;

    public EvtChangeName(string nickname, string? itemGuid = null)
        : base("api.changeName")
    {
        (_nickname, _itemGuid) = (nickname, itemGuid);
        AddData("nickname", nickname);
        if (itemGuid is not null)
            AddData("use_item", itemGuid);
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        var result = GetHashtable("result");
        switch (code)
        {
            case ItemUnusable:
                DisplayError(L.WM_ITEMIDLOST, result?.GetInt("code") ?? 0);
                return;
            case NameRefused:
                AskAgain(result);
                return;
            case 0:
                Accept(result);
                break;
            default:
                DisplayError(L.ITEM_ActionFailure, code);
                break;
        }
        if (_itemGuid is not null)
            return;
        // In the tutorial, the welcome box asks for the news when it closes.
        VZGameManager.instance.StartTutorial();
        if (!TutRoot.sTutorialMode)
            QVGameManager.instance.GetNewsByLang();
    }

    private void Accept(JsonObject? result)
    {
        ReplyTips.Success(L.ITEM_ActionSuccess);
        VZPlayerManager.Me.SetNickName(_nickname);
        if (_itemGuid is null || result is null)
            return;
        var bag = VZItemDataManager.Instance;
        if (result.GetObject("item") is { } left)
            bag.removeItemWithCheck(bag.deserializeCustomItem(left));
        else if (bag.getItemByGuid(_itemGuid) is { } item)
            bag.usedItem(item);
    }

    /// <summary>The server was busy, or proposes the name with a forbidden word masked.</summary>
    private void AskAgain(JsonObject? result)
    {
        var question = L.CW_ReachCityError66;
        if (result?.GetInt("code") == 0)
        {
            _nickname = result.GetString("data");
            question = string.Format(L.WM_BANUSERNAME, _nickname);
        }
        DialogUI.InitComplexR(Retry, question, L.DC_YES, L.DC_NO);
    }

    private void Retry(bool yes)
    {
        if (yes && _nickname.Trim() is { Length: > 0 } name)
            _ = new EvtChangeName(name, _itemGuid);
        else if (_itemGuid is null)
            InputNameUI.instance?.Display(InputNameUI.Mode.InitName);
        else
            OpenHeroWindow();
    }

    private static void DisplayError(string text, int code) => DialogUI.InitSimpleA(OpenHeroWindow, $"{text}: {-code}");

    private static void OpenHeroWindow() => HeroUI.Init(QVObjectID.HID_Begin);
}
