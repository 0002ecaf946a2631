/*
 * Refills the player manager's shared gift list from the reply and passes the callback that very
 * list, not a copy, or null on a refusal.
 */
namespace Vantor.Guild;

/// <summary>The empire's guild gifts, into <see cref="VZPlayerManager.UnionGiftData"/>; the empire's variables on first use.</summary>
public sealed class EvtRequestUnionGift : CommonWWWEvent
{
    private readonly Action<bool, List<EmpireGiftData>?> _callback;

    public EvtRequestUnionGift(Action<bool, List<EmpireGiftData>?> callback)
        : base("union.requestGifts")
    {
        _callback = callback;
        // A value of -1 stands for diamonds not known yet, so the variables are asked for only
        // then.
        if (VZPlayerManager.Me.MyEmpire.vars.Gem == -1)
            AddData("vars", 1);
    }

    public override void response(int code)
    {
        var gifts = VZPlayerManager.instance.UnionGiftData;
        // Cleared before the code is looked at, so a refusal leaves it empty.
        gifts.Clear();
        if (GetHashtable("vars") is { } vars)
            VZPlayerManager.Me.MyEmpire.vars.Update(vars);
        if (code == 0)
            gifts.AddRange(RecvData.GetObjects("gifts").Select(EmpireGiftData.Read));
        _callback(code == 0, code == 0 ? gifts : null);
    }
}
