using System.Globalization;

namespace Quorvane;

/// <summary>The tile game on screen: where tiles and slots lie, the notes, the clock and score, quitting, the result.
/// Online it reports to the server; in the offline scene to the offline mode.</summary>
public sealed partial class QVTileUI : QVTileGame
{
    public const string TemplateName = "CorvelCorvel";
    public const float HALF_TILE_SIZE = 32;
    public const float DECK_TILE_OFFSET = 6.4f;
    public const float XOFFSET = 220;
    public const float YOFFSET = -32;
    public const float REMSLOT_X = -380;
    public const float REMSLOT_Y_START = 202;
    public const float REMSLOT_Y_OFFSET = -68;

    /// <summary>Cameras that draw one of these layers (messages, popups, the curtain) stay on over the screen.</summary>
    const int LayersInFront = 1 << UILayers.Messages | 1 << UILayers.Popups | 1 << UILayers.Curtain;
    const string Scale = "CDEFGAB";
    const string Digits = "0123456789:";

    public QVTileImpl m_TileTemplate = null!;
    public SceneObject m_EraseTemplate = null!;
    public SceneObject m_CreateRoot = null!;
    public UILabelEx lblScore = null!;
    public UILabelEx lblTime = null!;
    public QVTileShowResult resultUI = null!;

    int _tileCount,
        _removedTileCount;
    long _startTime;
    bool _resultSaved;
    int _finalTime;
    int _shownScore = -1,
        _shownTime = -1;
    readonly List<Camera> _disabledCameras = [];
    AudioClip?[] _audios = [];
    AudioSource? _aSource;
    TileScreenWindow _window = null!;

    public int TileCount => _tileCount;

    public int RemovedTileCount => _removedTileCount;

    // The clock stops with the result, so the board behind it shows the time that the result shows.
    public int Elapsed => _resultSaved ? _finalTime : (int)(QVGlobal.ServerTimeStamp - _startTime);

    /// <summary>Makes the screen: under the windows' root online, or under the given object.</summary>
    public static QVTileUI Create(SceneObject? parent = null)
    {
        var ui = parent is null
            ? WyxUIUtility.CreateUI<QVTileUI>(TemplateName)
            : WyxUIUtility.CreateUI<QVTileUI>(TemplateName, parent, default);
        ui.Object.LocalPosition = new Vector3(0, 0, -30);
        return ui;
    }

    /// <summary>Builds the level and starts play; false (with a message, and nothing else changed) when the level
    /// cannot be built.</summary>
    public bool StartGame(JsonObject ht, int mySeed)
    {
        var config = new QVTileConfig(ht);
        try
        {
            new GameGenerator(config, null, mySeed).Plan();
        }
        catch (ArgumentException)
        {
            Log.Warning(
                $"A tile level that cannot be built: {string.Join(", ", ht.Select(kv => $"{kv.Key}={kv.Value}"))}"
            );
            Object.Destroy();
            Tell(L.TILE_CANNOT_BUILD);
            return false;
        }
        foreach (Camera camera in Camera.All)
            if (camera.Enabled && (camera.LayerMask & LayersInFront) == 0)
                _disabledCameras.Add(camera);
        _disabledCameras.ForEach(camera => camera.Enabled = false);
        _audios = new AudioClip?[Scale.Length];
        _aSource = Object.Get<AudioSource>() ?? Object.Add<AudioSource>();
        _startTime = QVGlobal.ServerTimeStamp;
        _removedTileCount = 0;
        _tileCount = config.tileCount;
        GenerateGame(config, mySeed);
        FitBoard();
        lblTime.Prepare(Digits);
        lblScore.Prepare(Digits);
        _window.Open(closeOther: false);
        return true;
    }

    protected override void LateUpdate()
    {
        StepAnimations(Time.Delta);
        // Texts only when they change, so an idle frame makes no garbage.
        if (_shownScore != _removedTileCount)
            lblScore.Text = (_shownScore = _removedTileCount).ToString(CultureInfo.InvariantCulture);
        if (_shownTime != Elapsed)
            lblTime.Text = QVUtility.ConvertToStringShort(_shownTime = Elapsed);
    }

    public static Vector2 ConvertXY(QVTileConfig cnf, int x, int y) =>
        new((x - cnf.width) * HALF_TILE_SIZE, (cnf.height - y) * HALF_TILE_SIZE);

    public static Vector2 DeckTilePosition(QVTileConfig cnf, QVTileDeck deck)
    {
        var at = ConvertXY(cnf, deck.x, deck.y);
        float step = deck.LastOffset * DECK_TILE_OFFSET;
        return deck.dir switch
        {
            QVTileDeck.Direction.Left => at with { X = at.X - step },
            QVTileDeck.Direction.Right => at with { X = at.X + step },
            QVTileDeck.Direction.Up => at with { Y = at.Y + step },
            _ => at with { Y = at.Y - step },
        };
    }

    QVTileImpl CreateInstance(Vector2 at, string name)
    {
        var tile = m_TileTemplate.Copy(m_CreateRoot);
        tile.Object.Name = name;
        tile.Object.LocalPosition = new Vector3(at.X + XOFFSET, at.Y + YOFFSET, 0);
        tile.Object.SetActive(true);
        return tile;
    }

    public override QVTile CreateTile(QVTileConfig cnf, int x, int y) =>
        CreateInstance(ConvertXY(cnf, x, y), $"{x},{y}");

    public override QVTile CreateTile(QVTileConfig cnf, QVTileDeck deck) =>
        CreateInstance(DeckTilePosition(cnf, deck), $"{deck.x},{deck.y}");

    // The tiles stand in the board's group, which FitBoard moves; the slots and the bursts stand still.
    public override Vector2 GetSlotPosition(int slotIdx) =>
        new Vector2(REMSLOT_X, REMSLOT_Y_START + REMSLOT_Y_OFFSET * slotIdx) - _boardShift;

    public override void PlayEraseEffectAt(Vector2 position)
    {
        var effect = m_EraseTemplate.Copy(Object);
        effect.LocalPosition = new Vector3(position + _boardShift, 0);
        effect.SetActive(true);
    }

    public static string NoteOf(int slot)
    {
        int i = Math.Abs(slot) % Scale.Length;
        return $"Audio/Notes/{i + 1}{Scale[i]}";
    }

    public override void PlayAudio(int slotIdx)
    {
        int i = Math.Abs(slotIdx) % Scale.Length;
        var clip = _audios[i] ??= Resources.LoadOrWarn<AudioClip>(NoteOf(i));
        if (clip is not null)
            _aSource?.PlayOneShot(clip);
    }

    public override string[] GenerateTileTypes(int count) => [.. QVTileFaces.Names];

    protected override void OnTileMatched()
    {
        _removedTileCount += 3;
        if (_removedTileCount == _tileCount)
            SaveResult(Elapsed, _removedTileCount, win: true, show: true);
        else if (_removedTileCount > _tileCount)
            ShowProblem("overcount");
    }

    protected override void OnGameOver() => SaveResult(Elapsed, _removedTileCount, win: false, show: true);

    protected override void ShowProblem(string what) =>
        Tell(what == "overcount" ? L.TILE_OVERCOUNT : L.TILE_NO_SPACE, reset: true);

    /// <summary>A game reports one result: the first of a win, a loss or a quit.</summary>
    void SaveResult(int elapsed, int tiles, bool win, bool show)
    {
        if (!Report(elapsed, tiles, win))
            return;
        if (show)
            resultUI.ShowResult(win, elapsed, tiles);
        else
            Close();
    }

    bool Report(int elapsed, int tiles, bool win)
    {
        if (_resultSaved)
            return false;
        (_resultSaved, _finalTime) = (true, elapsed);
        if (OfflineMode.Is)
            OfflineMode.OnGameEnd(win, tiles, elapsed);
        else
            _ = new EvtSendTileResult(elapsed, tiles, win, PopupItems.Show);
        return true;
    }

    public void Close() => _window.Close(immediately: true);

    /// <summary>However the window closes, by the board's own button or by a change of scene, the board goes with it;
    /// a game not yet reported counts as a quit.</summary>
    internal void OnWindowClosed()
    {
        Report(Elapsed, _removedTileCount, win: false);
        RestoreCameras();
        Object.Destroy();
        if (OfflineMode.Is)
            OfflineMode.OnGameClosed();
    }

    protected override void OnDestroy() => RestoreCameras();

    void RestoreCameras()
    {
        _disabledCameras.ForEach(camera => camera.Enabled = true);
        _disabledCameras.Clear();
    }

    /// <summary>The close control: asks first, since a quit counts as a loss; after the result it just closes.</summary>
    public void OnCloseClick()
    {
        if (_resultSaved)
            Close();
        else if (OfflineMode.Is)
            OfflineMode.ShowDialog(L.TILE_QUIT, null, null, L.DC_CANCEL, OnCloseConfirm);
        else
            DialogUI.InitComplexR(OnCloseConfirm, L.TILE_QUIT);
    }

    public void OnCloseConfirm(bool yes)
    {
        if (!yes || !this.Alive())
            return;
        if (_resultSaved)
            Close();
        else
            SaveResult(Elapsed, _removedTileCount, win: false, show: false);
    }

    /// <summary>The offline scene has its own dialog; elsewhere the shared one (or the reset dialog) answers.</summary>
    static void Tell(string message, bool reset = false)
    {
        if (OfflineMode.Is)
            OfflineMode.ShowDialog(message, null, null, null, null);
        else if (reset)
            QVGlobal.instance.MessageNeedReset(message);
        else
            DialogUI.InitSimpleA(null, message);
        if (!OfflineMode.Is && CloudFadeUI.IsActive)
            CloudFadeUI.instance.FadeOut();
    }
}

/// <summary>Lets the rest of the game see the tile screen as an open window, which covers everything else.</summary>
public sealed class TileScreenWindow : WyxUIBase
{
    // Closed by another window, the game would vanish with the other cameras still off and nothing left to click.
    protected override bool StaysUnderOthers => true;

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Get<QVTileUI>()?.OnWindowClosed();
    }
}
