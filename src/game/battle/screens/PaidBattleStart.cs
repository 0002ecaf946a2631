namespace Vantor.Battle;

/// <summary>
/// What is asked before a challenge or a paid revenge is sent: the tries and the honour, then the army, then the price.
/// </summary>
public static class PaidBattleStart
{
    /// <summary>The honour below which a player may not challenge.</summary>
    public const int LeastHonour = 3000;

    public static bool IsChallengeAvailable(bool tip)
    {
        if (VZPlayerManager.instance.challengeLeftTimes > 0)
            return HasEnoughHonour(tip);
        if (tip)
            ReplyTips.Failure(L.MSG_ChallMaxTime);
        return false;
    }

    public static bool IsSRevengeAvailable(bool tip) => HasEnoughHonour(tip);

    /// <summary>Asks about the army and the price, and then challenges.</summary>
    public static void Challenge(string? target, bool single)
    {
        if (IsChallengeAvailable(tip: true) && !string.IsNullOrEmpty(target))
            ConfirmStart(PriceQuestion, () => QVGameManager.instance.StartChallengeBattle(target, single));
    }

    /// <summary>Asks about the army and the price, and then attacks.</summary>
    public static void SuperRevenge(string? target, string battleID)
    {
        if (IsSRevengeAvailable(tip: true) && !string.IsNullOrEmpty(target))
            ConfirmStart(
                () => string.Format(L.IBT_SRevengeBuyTip, GameSettingAssets.Instance.SRGem),
                () => QVGameManager.instance.StartSuperRevenge(target, battleID)
            );
    }

    private static bool HasEnoughHonour(bool tip)
    {
        bool enough = VZPlayerManager.Me.GetAcheivePoint() >= LeastHonour;
        if (!enough && tip)
            ReplyTips.Failure(L.IBT_ChallengeTips11);
        return enough;
    }

    /// <summary>Starts a paid battle once the army is ready and the player has said yes to the question.</summary>
    private static void ConfirmStart(Func<string> question, Action start)
    {
        VZPlayerManager.ReadyToBattle(IfYes(() => DialogUI.InitComplexR(IfYes(start), question())));

        static DialogUI.deResult IfYes(Action next) =>
            yes =>
            {
                if (yes)
                    next();
            };
    }

    /// <summary>
    /// The diamonds of the next challenge, by the tries used today; the first's when none is left or the count falls
    /// outside the list. The question, the rows' sale note and the sale's card all read it, so they agree on a free try.
    /// </summary>
    public static int NextTryPrice()
    {
        var settings = GameSettingAssets.Instance;
        int left = VZPlayerManager.instance.challengeLeftTimes;
        int used = left <= 0 ? 0 : settings.ChallengeMax - left;
        var costs = settings.ChallengeCost;
        return costs.Count == 0 ? 0 : costs[used >= 0 && used < costs.Count ? used : 0];
    }

    private static string PriceQuestion()
    {
        int price = NextTryPrice();
        if (price == 0)
            return L.IBT_ChallengeFreeTip;
        if (VZPlayerManager.instance.GetChallengeDiscount() is not { } sale)
            return string.Format(L.IBT_ChallengeBuyTip, price);
        int reduced =
            sale.discountType == DiscntEventData.FixedPrice
                ? sale.discountValue
                : (int)MathF.Ceiling(price * sale.discountValue / 100f);
        return string.Format(L.IBT_ChallengeBuyTip, $"[00ff00]{reduced}[-]");
    }
}
