/*
 * Shows one tile and lets it be tapped according to how many tiles still cover it. Init sets its
 * type, depths and tap handler. IncrOverlapped only counts, while each DecrOverlapped checks
 * whether the tile can now be revealed, and Start makes the same check once for tiles that begin
 * uncovered.
 */
using System.Collections;

namespace Quorvane;

/// <summary>A tile on screen: hidden while fully covered, dimmed while partly covered, bright and tappable when free.</summary>
public sealed class QVTileImpl : QVTile
{
    public const float FaceSize = 58;

    public Image m_Icon = null!;
    public Image m_Bg = null!;
    public Button m_Collider = null!;
    int _type,
        _overlappedCount;
    bool _faceSet,
        _shown;

    public override int Type => _type;

    public override int OverlappedCount => _overlappedCount;

    public override void IncrOverlapped() => _overlappedCount++;

    public override void DecrOverlapped() => OnDecrOverlapped(--_overlappedCount);

    public override void Init(int ttidx, int depthBase)
    {
        _type = ttidx;
        // Each depth step takes two values, so a tile's icon lies above its own body but below the
        // next step: depthBase 3 gives 16 and 17, depthBase 4 gives 18 and 19.
        m_Bg.Depth = 2 * depthBase + 10;
        m_Icon.Depth = 2 * depthBase + 11;
        m_Collider.Clicked = OnClick;
    }

    public override void OnClick()
    {
        m_Collider.Enabled = false;
        // A flying tile passes over the board and the row.
        m_Bg.Depth += 2000;
        m_Icon.Depth += 2000;
        base.OnClick();
    }

    protected override void Start()
    {
        // A cover removed before Start ran has already revealed the tile; going on would hide it
        // again and repeat the reveal.
        if (_shown)
            return;
        m_Collider.Enabled = false;
        m_Icon.Object.SetActive(false);
        if (deckTile)
            SetColor(0.5f);
        else
            m_Bg.Object.SetActive(false);
        OnDecrOverlapped(_overlappedCount);
    }

    void OnDecrOverlapped(int c)
    {
        // A board tile stays hidden at 4 covers and shows dimmed at 3. A deck tile keeps its dim,
        // faceless body until the count reaches 0.
        if (c >= (deckTile ? 1 : 4))
            return;
        _shown = true;
        m_Bg.Object.SetActive(true);
        m_Icon.Object.SetActive(true);
        if (!_faceSet)
        {
            _faceSet = true;
            m_Icon.SpriteName = IconSpriteName;
        }
        if (c > 0)
        {
            m_Collider.Enabled = false;
            SetColor(0.5f);
        }
        else
        {
            m_Collider.Enabled = true;
            game.StartRoutine(ShowAnim());
        }
    }

    void SetColor(float v)
    {
        var color = new Color(v, v, v, 1);
        m_Bg.Color = color;
        m_Icon.Color = color;
    }

    IEnumerator ShowAnim()
    {
        float v = 0.5f;
        SetColor(v);
        yield return null;
        // The routine runs on the game, not on the tile, so it must stop by itself if the tile is
        // destroyed. From 0.5 at 5 per second, full brightness takes about 0.1 seconds.
        while (v < 1 && this.Alive())
        {
            v = Math.Min(1, v + 5 * Time.Delta);
            SetColor(v);
            yield return null;
        }
    }
}
