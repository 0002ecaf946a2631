namespace Vantor.Server;

/// <summary>One message, with whatever the reader collects by opening it.</summary>
public sealed class Mail
{
    public const int Gift = 2;
    public const int Reward = 3;
    public const int Invitation = 4;
    private string? _id;

    /// <summary>Drawn when first asked for, so that reading a mailbox draws no seeded id.</summary>
    public string Id
    {
        get => _id ??= Document.NewId();
        init => _id = value;
    }

    public int Type { get; init; } = Gift;
    public long SentAt { get; set; }
    public string English { get; init; } = "";
    public string Chinese { get; init; } = "";

    /// <summary>Amounts by gift id, such as <see cref="Kinds.GoldGift"/>.</summary>
    public Dictionary<int, int> Resources { get; init; } = [];

    /// <summary>Counts by item code.</summary>
    public Dictionary<string, int> Items { get; init; } = [];

    /// <summary>Further keys for the client, such as an invitation's guild.</summary>
    public JsonObject Details { get; init; } = [];

    public JsonObject ToReply(bool chinese)
    {
        var reply = Details.DeepClone().AsObject();
        reply["msg_guid"] = Id;
        reply["msg_type"] = Type;
        reply["sent_ts"] = SentAt;
        reply["content"] = chinese ? Chinese : English;
        reply["attach"] = Reply.Node(Resources.Select(gift => new { id = gift.Key, num = gift.Value }));
        reply["items"] = Reply.Node(Items.Select(item => new { item_code = item.Key, stack = item.Value }));
        return reply;
    }
}
