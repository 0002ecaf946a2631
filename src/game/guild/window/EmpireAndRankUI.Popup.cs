namespace Vantor.Guild;

// The menu of actions on a row's player, shared by every page that lists players.
public sealed partial class EmpireAndRankUI
{
    private SceneObject _popupPanel = null!;
    private PopupMenu? _menu;

    private PopupMenu Menu =>
        _menu.Alive() ? _menu! : _menu = PopupMenu.CreateShaded(Object, _popupPanel, new(-90, 0, 0), HidePopup);

    /// <summary>
    /// The menu beside a tapped card, for the card to fill with its row (<c>MenuAt(Object)?.Init(row)</c>); none for
    /// a card left over from a closed window.
    /// </summary>
    public static PopupMenu? MenuAt(SceneObject owner) =>
        _instance.OrNull() is { } window && IsOpenedUI(window) ? window.Menu.SetOwner(owner) : null;

    public void HidePopup()
    {
        if (_menu.Alive())
            _menu!.Close(false);
    }
}
