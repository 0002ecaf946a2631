namespace Vantor.Net;

/// <summary>Challenges a ranked player, for diamonds.</summary>
public sealed class EvtBattleChallenge : WWWMessage
{
    public const string api_name = "api.challenge";

    private const int LeastHonour = 3000;

    /// <summary>A challenge is won only with this many stars.</summary>
    internal const int StarsToWin = 2;

    public string opponet_id = "";
    public string battle_id = "";
    public int[] attackPoints = [];
    public int[] beAttackPoints = [];
    public int retCode;
    public int errCode;

    /// <summary>The ranking is this server's, not that of all servers.</summary>
    public bool isSingle;

    public static bool IsChallengeAvailable(bool tip)
    {
        if (VZPlayerManager.instance.challengeLeftTimes > 0)
            return HasEnoughHonour(tip);
        if (tip)
            ReplyTips.Failure(L.MSG_ChallMaxTime);
        return false;
    }

    /// <summary>Asks about the army and the price, and then challenges.</summary>
    public static void TryStart(string? target, bool single)
    {
        if (IsChallengeAvailable(tip: true) && !string.IsNullOrEmpty(target))
            ConfirmStart(PriceQuestion, () => QVGameManager.instance.StartChallengeBattle(target, single));
    }

    public void setData(string uid, bool single)
    {
        (opponet_id, isSingle) = (uid, single);
        AddData(ApiKey, api_name);
        AddData("op_id", uid);
        AddData("v", 2);
        AddData("type", RankingType(single));
    }

    public bool getData()
    {
        (retCode, errCode) = (GetInteger("code"), GetInteger("err"));
        if (retCode != 0 || GetHashtable("data") is not { } data)
            return false;
        battle_id = data.GetString("battle_id");
        attackPoints = EvtSearchOpponent.Table2Array(data, "attack");
        beAttackPoints = EvtSearchOpponent.Table2Array(data, "beattack");
        Array.Clear(attackPoints, 0, Math.Min(StarsToWin, attackPoints.Length));
        VZPlayerManager.Me.InitGem(GemTotal(data.GetInt("gem")));
        return true;
    }

    internal static int RankingType(bool single) => single ? 1 : -1;

    internal static bool HasEnoughHonour(bool tip)
    {
        bool enough = VZPlayerManager.Me.GetAcheivePoint() >= LeastHonour;
        if (!enough && tip)
            ReplyTips.Failure(L.IBT_ChallengeTips11);
        return enough;
    }

    /// <summary>Starts a paid battle once the army is ready and the player has said yes to the question.</summary>
    internal static void ConfirmStart(Func<string> question, Action start)
    {
        VZPlayerManager.ReadyToBattle(IfYes(() => DialogUI.InitComplexR(IfYes(start), question())));

        static DialogUI.deResult IfYes(Action next) =>
            yes =>
            {
                if (yes)
                    next();
            };
    }

    private static string PriceQuestion()
    {
        GameSettingAssets settings = GameSettingAssets.Instance;
        int used = settings.ChallengeMax - VZPlayerManager.instance.challengeLeftTimes;
        int price = settings.ChallengeCost[Math.Clamp(used, 0, settings.ChallengeCost.Count - 1)];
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
