/*
 * GenerateGame fills the cover list and opens an empty row; from then on a tap arrives in
 * OnTileClick, which picks a slot, queues the flight and uncovers the tiles below. The row changes
 * at once while the pictures follow in StepAnimations, so a tap is judged by the row and not by
 * what is still moving. The row stays packed to the left with equal kinds side by side, and the
 * slot search relies on both.
 */
namespace Quorvane;

/// <summary>A running tile game: the cover bookkeeping, the row of seven slots, the tap rule and the flights.
/// The screen supplies where things lie, the sounds and what a win or a loss does.</summary>
public abstract partial class QVTileGame : Component
{
    public const int SlotCount = 7;

    internal QVTile[] _overlappedTiles = [];
    /// <summary>
    /// Null before a level is generated and again after a loss, which makes OnTileClick ignore
    /// taps.
    /// </summary>
    internal QVTile?[]? _removeSlots;
    internal string[] _tileTypes = [];
    Animation? _animHead,
        _animTail;

    public abstract QVTile CreateTile(QVTileConfig cnf, int x, int y);

    public abstract QVTile CreateTile(QVTileConfig cnf, QVTileDeck deck);

    public virtual string[] GenerateTileTypes(int count) => [.. QVTileFaces.Names];

    public abstract void PlayEraseEffectAt(Vector2 position);

    public abstract Vector2 GetSlotPosition(int slotIdx);

    public abstract void PlayAudio(int slotIdx);

    protected abstract void OnGameOver();

    protected abstract void OnTileMatched();

    /// <summary>Whether play goes on: a loss drops the row.</summary>
    public bool Playing => _removeSlots is not null;

    public IReadOnlyList<QVTile?> Slots => _removeSlots ?? [];

    public bool Animating => _animHead is not null;

    public int GenerateGame(QVTileConfig config, int mySeed)
    {
        new GameGenerator(config, this, mySeed).GenerateGame();
        _removeSlots = new QVTile?[SlotCount];
        return config.tileCount;
    }

    public string GetIconSpriteName(int ttidx) => _tileTypes[ttidx];

    public void OnTileClick(QVTile tile)
    {
        var row = _removeSlots;
        if (tile.OverlappedCount > 0 || row is null)
            return;
        int t = tile.Type,
            emptySlot = -1,
            insertSlot = -1;
        // Scanning from the right leaves emptySlot at the leftmost free slot and insertSlot just
        // behind the last tile of the same kind. For A B B and a tapped B both are 3, and slot 1
        // holding a B makes it a triple.
        for (int s = SlotCount - 1; s >= 0; s--)
        {
            if (row[s] is not { } held)
                emptySlot = s;
            else if (held.Type == t)
            {
                insertSlot = s + 1;
                break;
            }
        }
        if (emptySlot < 0)
        {
            _removeSlots = null;
            NoSpace();
            return;
        }
        int target = insertSlot >= 0 ? insertSlot : emptySlot;
        bool triple = insertSlot >= 2 && row[insertSlot - 2]!.Type == t;
        // Six tiles are held and the seventh completes no triple: it still flies to its slot, but
        // uncovers nothing and the row is gone.
        if (emptySlot == SlotCount - 1 && !triple)
        {
            AppendAnimation(new FlyAnim(tile, GetSlotPosition(target), FlyAnim.FLY_DURATION));
            _removeSlots = null;
            OnGameOver();
            return;
        }
        // Read before anything is appended, as the new flight becomes the tail itself.
        float d = TailFlyAnimDuration;
        if (triple)
        {
            // Both shift lists read the row, so they are built before it changes below.
            var shift = CreateShiftAnimations(insertSlot, emptySlot, +1);
            var tile0 = row[insertSlot - 2]!;
            var tile1 = row[insertSlot - 1]!;
            var after = CreateShiftAnimations(insertSlot, emptySlot, -2);
            AppendAnimation(
                new FlyShiftEraseAnim(tile, GetSlotPosition(insertSlot), d, shift, tile0, tile1, after, this)
            );
            // The tapped tile never enters the row. From A B B C a third B gives A C: C moves from
            // slot 3 to 1, then slots 2 and 3 are cleared.
            for (int s = insertSlot; s < emptySlot; s++)
                row[s - 2] = row[s];
            row[emptySlot - 2] = row[emptySlot - 1] = null;
            OnTileMatched();
        }
        else if (insertSlot >= 0)
        {
            var shift = CreateShiftAnimations(insertSlot, emptySlot, +1);
            AppendAnimation(new FlyShiftAnim(tile, GetSlotPosition(insertSlot), d, shift));
            // Copies from the right so that no tile is overwritten before it has moved.
            for (int s = emptySlot; s > insertSlot; s--)
                row[s] = row[s - 1];
            row[insertSlot] = tile;
        }
        else
        {
            AppendAnimation(new FlyAnim(tile, GetSlotPosition(emptySlot), d));
            row[emptySlot] = tile;
        }
        // Takes back one count per entry added by the generator; clearing the entry keeps it from
        // being counted down twice.
        for (int i = tile.overlapIdx + tile.overlapLength - 1; i >= tile.overlapIdx; i--)
        {
            var under = _overlappedTiles[i];
            _overlappedTiles[i] = null!;
            under?.DecrOverlapped();
        }
        PlayAudio(target);
    }

    /// <summary>Every slot full: ordinary play never gets here, since the seventh tile already loses.</summary>
    protected virtual void NoSpace() => ShowProblem("no space");

    protected abstract void ShowProblem(string what);

    public void AppendAnimation(Animation anim)
    {
        if (_animHead is null)
            _animHead = _animTail = anim;
        else
        {
            _animTail!.next = anim;
            _animTail = anim;
        }
    }

    public float TailFlyAnimDuration => _animTail?.FollowerDuration ?? FlyAnim.FLY_DURATION;

    Animation? CreateShiftAnimations(int insertSlot, int emptySlot, int offset)
    {
        Animation? head = null;
        // Covers the slots from insertSlot up to the one before emptySlot; when the two are equal
        // there is nothing to move and the result is null.
        for (int j = emptySlot - 1; j >= insertSlot; j--)
            head = new FlyAnim(_removeSlots![j]!, GetSlotPosition(j + offset), FlyAnim.SHIFT_DURATION) { next = head };
        return head;
    }

    /// <summary>Steps the flights; call after the frame's updates.</summary>
    public void StepAnimations(float dt)
    {
        // The tail is taken from the walk because the old one may have finished or gained a
        // successor.
        _animTail = Animation.UpdateAnimations(ref _animHead, dt);
    }
}
