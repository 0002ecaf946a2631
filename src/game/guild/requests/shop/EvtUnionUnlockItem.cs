namespace Vantor.Guild;

/// <summary>Unlocks one unit of an article with the empire's contribution, which is the balance.</summary>
public sealed class EvtUnionUnlockItem(QVObjectID article, Action<int, int, int> callback)
    : EmpireShopRequest("union.unlockItem", article, callback)
{
    protected override int TakeBalance() => VZPlayerManager.Me.MyEmpire.empireDonate = GetInteger("contributes");
}
