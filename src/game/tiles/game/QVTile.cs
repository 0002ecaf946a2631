namespace Quorvane;

/// <summary>One tile of a running game. The cover slice names the tiles it lies on in the game's cover list.</summary>
public abstract class QVTile : Component
{
    public QVTileGame game = null!;
    public int overlapIdx;
    public byte overlapLength;
    public bool deckTile;

    public abstract int Type { get; }

    public abstract int OverlappedCount { get; }

    public abstract void IncrOverlapped();

    public abstract void DecrOverlapped();

    public virtual void OnClick() => game.OnTileClick(this);

    public abstract void Init(int ttidx, int depthBase);

    public string IconSpriteName => game.GetIconSpriteName(Type);

    public bool IsDeckTile => deckTile;

    public Vector2 Position
    {
        get => new(Object.LocalPosition.X, Object.LocalPosition.Y);
        set => Object.LocalPosition = new Vector3(value.X, value.Y, 0);
    }

    public void InternalInit(int ttidx, int depthBase, bool deckTile, QVTileGame game)
    {
        this.game = game;
        this.deckTile = deckTile;
        Init(ttidx, depthBase);
    }
}
