/*
 * Presents the outcome of a game and animates the burst of a matched triple. ShowResult activates
 * the panel and fills it in one call, while each burst runs from its own Update and destroys its
 * object when done.
 */
namespace Quorvane;

/// <summary>The panel over the board once the game is decided.</summary>
public sealed class QVTileShowResult : Component
{
    public SceneObject winObject = null!;
    public SceneObject lossObject = null!;
    public UILabelEx resultTips = null!;
    public UILabelEx timeTips = null!;
    public UILabelEx scoreTis = null!;

    public bool IsWin { get; private set; }

    public void ShowResult(bool isWin, int useTime, int score)
    {
        IsWin = isWin;
        Object.SetActive(true);
        winObject.SetActive(isWin);
        lossObject.SetActive(!isWin);
        resultTips.Color = isWin ? new Color(0, 1, 0, 1) : new Color(1, 1, 1, 1);
        // SetText is given the text's name, not its value.
        resultTips.SetText(isWin ? nameof(L.TILE_WON) : nameof(L.TILE_LOST));
        scoreTis.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        timeTips.Text = QVUtility.ConvertToStringShort(useTime);
    }
}

/// <summary>The burst where a triple vanishes: it grows, fades and goes.</summary>
public sealed class TileEraseEffect : Component
{
    const float Seconds = 0.4f;
    float _t;

    protected override void Update()
    {
        _t += Time.Delta;
        // Capped at 1 so a long frame cannot make the alpha negative. At 0.2 seconds k is 0.5:
        // scale 1.5, alpha 0.5.
        float k = Math.Min(1, _t / Seconds);
        Object.LocalScale = new Vector3(1 + k, 1 + k, 1);
        foreach (var image in Object.GetAllInChildren<Image>())
            image.Alpha = 1 - k;
        if (k >= 1)
            Object.Destroy();
    }
}
