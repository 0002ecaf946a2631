namespace Vantor.Server;

// Gift codes, sent by mail.
public static class GiftCodes
{
    private const int NoSuchCode = -1;
    private const int CodeExpired = -6;
    private const int AlreadyRedeemed = -7;

    /// <summary>Each player may redeem each code of <c>server/gift-codes.json</c> once. Its gift is sent by mail.</summary>
    [Api("invite.getGift")]
    private static JsonObject RedeemCode(Call call)
    {
        string code = call.Args.Text("gift_code").Trim().ToUpperInvariant();
        var gift = call.Content.Json("server/gift-codes.json")[code] ?? throw new Refusal(NoSuchCode);
        if ((long?)gift["until"] < call.Now)
            throw new Refusal(CodeExpired);
        var redeemed = call.Own<GiftRecord>().RedeemedCodes;
        if (redeemed.Contains(code))
            throw new Refusal(AlreadyRedeemed);
        redeemed.Add(code);
        var mail = new Mail { English = "Here is the gift for your code.", Chinese = "这是您的兑换码礼物。" };
        foreach (var (id, amount) in gift["resources"]?.AsObject() ?? [])
            mail.Resources[int.Parse(id)] = (int)amount!;
        foreach (var (item, count) in gift["items"]?.AsObject() ?? [])
            mail.Items[item] = (int)count!;
        if (!Mailbox.Send(call, call.Player.Id, mail))
            throw new Refusal(NoSuchCode);
        // What the mail carries, so that the player is told at once what the code gave.
        return new JsonObject
        {
            ["attach"] = Reply.Node(mail.Resources.Select(gift => new { id = gift.Key, num = gift.Value })),
            ["items"] = Reply.Node(mail.Items.Select(item => new { code = item.Key, num = item.Value })),
        };
    }
}
