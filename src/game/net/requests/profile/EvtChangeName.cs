namespace Vantor.Net;

/// <summary>
/// Names the player: for free the first time, later with a rename item. An accepted name is read into the player and
/// the bag; the caller hears the code and says what the screen does.
/// </summary>
public sealed class EvtChangeName : CommonWWWEvent
{
    public const int NameRefused = -1;
    public const int ItemUnusable = -2;

    private readonly Action<EvtChangeName, int> _answered;

    /// <summary>The rename item used, or null for the first, free name.</summary>
    public string? ItemGuid { get; }

    /// <summary>The name sent or, after a refusal, the one that the server proposes in its place.</summary>
    public string Nickname { get; private set; }

    /// <summary>Whether the server proposed a name with a forbidden word masked, rather than being busy.</summary>
    public bool Proposed { get; private set; }

    /// <summary>The item's own refusal code, for an item that could not be used.</summary>
    public int ItemCode { get; private set; }

    public EvtChangeName(string nickname, string? itemGuid, Action<EvtChangeName, int> answered)
        : base("api.changeName")
    {
        (Nickname, ItemGuid, _answered) = (nickname, itemGuid, answered);
        AddData("nickname", nickname);
        if (itemGuid is not null)
            AddData("use_item", itemGuid);
    }

    public override void response(int code)
    {
        var result = GetHashtable("result");
        if (code == 0)
            Accept(result);
        else if (code == ItemUnusable)
            ItemCode = result?.GetInt("code") ?? 0;
        else if (code == NameRefused && result?.GetInt("code") == 0)
            (Nickname, Proposed) = (result.GetString("data"), true);
        _answered(this, code);
    }

    private void Accept(JsonObject? result)
    {
        VZPlayerManager.Me.SetNickName(Nickname);
        if (ItemGuid is null || result is null)
            return;
        var bag = VZItemDataManager.Instance;
        if (result.GetObject("item") is { } left)
            bag.removeItemWithCheck(bag.deserializeCustomItem(left));
        else if (bag.getItemByGuid(ItemGuid) is { } item)
            bag.usedItem(item);
    }
}
