namespace Vantor.Guild;

/// <summary>
/// A change of one article of the empire's shop. The answer sets the units left and a balance, whether or not the
/// shop still shows, and the callback hears the code, the units left and the balance.
/// </summary>
public abstract class EmpireShopRequest : CommonWWWEvent
{
    private readonly Action<int, int, int> _callback;
    private readonly QVObjectID _article;

    protected EmpireShopRequest(string api, QVObjectID article, Action<int, int, int> callback)
        : base(api)
    {
        (_callback, _article) = (callback, article);
        AddData("shop_code", (int)article);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            _callback(code, 0, 0);
            return;
        }
        int left = GetInteger("num");
        VZPlayerManager.Me.SetEmpireShopNum(_article, left);
        _callback(code, left, TakeBalance());
    }

    /// <summary>Writes what the change cost into the player's state; answers the balance left.</summary>
    protected abstract int TakeBalance();
}
