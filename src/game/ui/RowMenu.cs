namespace Vantor.UI;

/// <summary>
/// A window's menu of actions on a listed player: made on the first tap of a row, and shown beside that row. A tap
/// beside it only closes it.
/// </summary>
public sealed class RowMenu(SceneObject window, SceneObject parent, Vector3 offset)
{
    private PopupMenu? _menu;

    public PopupMenu Menu => _menu.Alive() ? _menu : _menu = PopupMenu.CreateShaded(window, parent, offset, Hide);

    public PopupMenu At(SceneObject row) => Menu.SetOwner(row);

    public void Hide()
    {
        if (_menu.Alive())
            _menu.Close(false);
    }
}
