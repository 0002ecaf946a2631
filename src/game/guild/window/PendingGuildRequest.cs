namespace Vantor.Guild;

/// <summary>
/// A page's request that found the guild manager busy. It goes as soon as the manager is free, while its page still
/// shows, so that a page entered during another request does not stay empty.
/// </summary>
public sealed class PendingGuildRequest : Component
{
    private EmpireAndRankUI.Page _page;
    private Func<bool>? _send;
    private Action? _sent;

    public void Wait(EmpireAndRankUI.Page page, Func<bool> send, Action? sent) =>
        (_page, _send, _sent) = (page, send, sent);

    public bool IsWaiting => _send != null;

    public void Drop() => (_send, _sent) = (null, null);

    protected override void Update()
    {
        if (_send is not { } send || VZGuildManager.instance.isLocked)
            return;
        if (Get<EmpireAndRankUI>() is not { } window || window.CurrentPage != _page)
        {
            Drop();
            return;
        }
        var sent = _sent;
        Drop();
        if (send())
            sent?.Invoke();
        else
            Wait(_page, send, sent);
    }
}
