namespace Vantor.Events;

/// <summary>Behind the race window's controls: a drag pans the board under the finger, the wheel zooms it.</summary>
public sealed class BoardDrag : Component, IDragOwner, IScrollHandler
{
    private const float ZoomPerNotch = 0.1f;

    public MonopolyUI window = null!;

    public void OnDrag(Vector2 delta) => window.OnDrag(delta);

    public void OnScroll(float notches)
    {
        if (window.mMonopoly.OrNull() is { } board)
            board.ZoomCamera(board.Zoom * (1 + ZoomPerNotch * notches));
    }
}
