namespace Vantor.Wars;

// On a screen narrower than the board, the board shrinks to fit across it; then its top stays under the map's top bar
// and its wells reach down as far as on a wide screen, so that no bare band is left under the chat strip.
public sealed partial class CW2BattleSelect
{
    /// <summary>Where the board's top and its chat strip's foot stand on the screen when it is not shrunk.</summary>
    private const float BoardTop = BoardY + TitleY + 20;
    private const float StripFoot = BoardY + StripOpenY - 29;

    private readonly List<SceneObject> _wells = [];
    private float _fittedScale = 1;

    /// <summary>How much further down the wells and the strip reach in the board's own units.</summary>
    private float _reachDown;

    protected override void LateUpdate()
    {
        float scale = _board.LocalScale.X;
        if (scale == _fittedScale || scale <= 0)
            return;
        float reach = (BoardTop - StripFoot) / scale - (BoardTop - StripFoot);
        float change = reach - _reachDown;
        (_fittedScale, _reachDown) = (scale, reach);
        _board.LocalPosition = _board.LocalPosition with { Y = BoardTop - (TitleY + 20) * scale };
        foreach (var well in _wells)
        {
            well.LocalScale += new Vector3(0, change, 0);
            well.LocalPosition -= new Vector3(0, change / 2, 0);
        }
        m_ChatRoot.LocalPosition -= new Vector3(0, change, 0);
        if (m_ChatToggle.Parent == _board)
            m_ChatToggle.LocalPosition -= new Vector3(0, change, 0);
    }
}
