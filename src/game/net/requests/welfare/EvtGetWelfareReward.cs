namespace Vantor.Net;

/// <summary>Claims the next reward of a benefit offer.</summary>
public sealed class EvtGetWelfareReward() : WelfareRequest("event.getWelfareReward")
{
    /// <summary>The score up to which the entry's rewards are received now.</summary>
    public int GetScore { get; private set; }

    /// <summary>What the reward brought, for the pop-up.</summary>
    public Gains? Received { get; private set; }

    /// <summary>Whether gold, food or crystals of the reward went to the mailbox.</summary>
    public bool Mailed { get; private set; }

    /// <summary>What went to the mailbox, as the player reads it: "50,000 Gold, 50,000 Food".</summary>
    public string MailedText { get; private set; } = "";

    public override bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        GetScore = GetInteger("get_score");
        var block = RecvData.GetObject("data") ?? [];
        Mailed = block.GetBool("mailed");
        var mail = block.GetObject("mail") ?? [];
        MailedText = string.Join(
            ", ",
            new[] { ("gold", L.RT_GOLD), ("oil", L.RT_FOOD), ("red", L.ITEM_Crystal) }
                .Where(kind => mail.GetInt(kind.Item1) > 0)
                .Select(kind => $"{mail.GetInt(kind.Item1):N0} {kind.Item2}")
        );
        Received = RewardBlock.Collect(block, this);
        return true;
    }
}
