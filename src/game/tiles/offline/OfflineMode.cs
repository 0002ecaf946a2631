/*
 * Runs the offline tile game's pages and its save file. Start reads the records and lays out one
 * card for each; a click on a card makes its record _currentData and swaps in the level board, and
 * a click on a level starts play through that record. The game reports back through the static
 * OnGameEnd and OnGameClosed, which find the scene's instance and do nothing without one.
 * _currentData is null on the card page, and most handlers use that to ignore calls that come at
 * the wrong time. The two button groups, m_GameActBtns and m_LevelActBtns, also tell OnBack which
 * page is showing.
 */
using System.Collections;

/// <summary>The tile game without a network: three difficulties with a board of levels each, built locally, and a
/// small save file with one record per difficulty.</summary>
public sealed partial class OfflineMode : Component
{
    public const string SAVE_FILE = "offline.sav";
    public const ushort VERSION = 0;
    /// <summary>
    /// Two bytes of version, then the three records; a new field in a record changes this length
    /// and calls for a new VERSION.
    /// </summary>
    public const int FileLength = 2 + 3 * QVTileSaveData.Length;
    const float ExchangeSeconds = 0.2f;

    public SceneObject m_GameBtnsPanel = null!;
    public OfflineColumns m_LevelColumns = null!;
    public SceneObject m_GameActBtns = null!;
    public SceneObject m_LevelActBtns = null!;
    public DialogUI m_Dialog = null!;
    public OfflineGameBtn m_GameBtnTemplate = null!;

    /// <summary>Where the game screen opens: under the scene's own camera.</summary>
    public SceneObject m_ScreenParent = null!;

    /// <summary>
    /// Held open from ReadSave until the scene is destroyed or a read fails.
    /// </summary>
    FileStream? _saveStream;
    QVTileSaveData[] _saveData = [];
    QVTileSaveData? _currentData;

    public IReadOnlyList<QVTileSaveData> Records => _saveData;

    public QVTileSaveData? Current => _currentData;

    /// <summary>Null after a failed read: the mode plays on without saving, and the damaged file is left alone.</summary>
    public bool Saving => _saveStream is not null;

    public static string SavePath => System.IO.Path.Combine(Paths.Data, SAVE_FILE);

    public static bool Is => Scenes.Current == SceneNames.Offline;

    public static OfflineMode? FindInstance() => SceneObject.Find("/" + nameof(OfflineMode))?.Get<OfflineMode>();

    public static void OnGameEnd(bool win, int score, int time) => FindInstance()?.OnGameEndInternal(win, score, time);

    public static void OnGameClosed() => FindInstance()?.ShowLevelBoard();

    public static void ShowDialog(string msg, string? title, string? ok, string? cancel, DialogUI.deResult? handler) =>
        FindInstance()?.m_Dialog.InitComplex(handler, msg, title ?? L.DC_TITLE, ok ?? L.DC_OK, cancel);

    protected override void Start()
    {
        // The records must exist before the cards, which are built from them. The width is noted
        // last, so that Update does not lay the page out again without a resize.
        ReadSave();
        BuildGameBoard();
        _laidOutWidth = UIScreen.Width;
    }

    protected override void OnDestroy() => CloseSave();

    // The scene can stand without the online game's global object, which otherwise takes Escape to the screens.
    protected override void Update()
    {
        if (!QVGlobal.instance.Alive() && Input.WentDown(Key.Escape))
            BackAction.Run();
        // A window resized on the scene gets the cards and the strip of its new width, in its middle.
        if (_laidOutWidth != UIScreen.Width)
        {
            _laidOutWidth = UIScreen.Width;
            FitGameBoard();
            m_LevelColumns.Relayout();
        }
    }

    void CloseSave()
    {
        _saveStream?.Dispose();
        _saveStream = null;
    }

    void OnGameEndInternal(bool win, int score, int time)
    {
        // A result that arrives with no difficulty chosen is dropped.
        if (_currentData is null)
            return;
        _currentData.Save(win, score, time);
        Save(_currentData);
    }

    void Save(QVTileSaveData record)
    {
        if (_saveStream is null)
            return;
        record.Save(_saveStream);
    }

    void ReadSave()
    {
        // Fresh records come first, so the cards have something to show even if the file cannot be
        // opened.
        _saveData = [new(0), new(1), new(2)];
        try
        {
            Directory.CreateDirectory(Paths.Data);
            // Other processes may read the file but not write it, so a second copy of the game
            // fails here and plays without saving.
            _saveStream = new FileStream(SavePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The offline record cannot be opened: {error.Message}");
            ReadFailed();
            return;
        }
        try
        {
            // The reader must leave the stream open, because later saves go through it.
            using var reader = new BinaryReader(_saveStream, System.Text.Encoding.UTF8, leaveOpen: true);
            ushort version = reader.ReadUInt16();
            if (version != VERSION)
                throw new InvalidDataException($"version {version}");
            foreach (var record in _saveData)
            {
                // Notes where the record starts in the file. The reader does not read ahead for
                // plain numbers, so the stream's position is exact here.
                record.position = _saveStream.Position;
                record.Read(reader, version);
            }
        }
        catch (EndOfStreamException)
        {
            // A new or short file: written whole from what was read so far.
            SaveSaveData();
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Log.Warning($"The offline record cannot be read: {error.Message}");
            ReadFailed();
        }
    }

    void ReadFailed()
    {
        CloseSave();
        ShowDialog(L.TILE_SAVE_UNREADABLE, null, null, null, null);
    }

    /// <summary>
    /// Rewrites the file from its start and sets the records' positions anew, the first at 2,
    /// behind the version. Setting the length then cuts off anything beyond the known layout.
    /// </summary>
    void SaveSaveData()
    {
        var stream = _saveStream!;
        stream.Position = 0;
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(VERSION);
            foreach (var record in _saveData)
            {
                // Flushed so that the stream's position covers all that has been written before it
                // is taken as the record's start.
                writer.Flush();
                record.position = stream.Position;
                record.InternalSave(writer);
            }
        }
        stream.SetLength(FileLength);
        stream.Flush(flushToDisk: true);
    }

    const float CardPitch = 350;
    float _laidOutWidth;
    const float CardWidth = 320;

    void BuildGameBoard()
    {
        // Record 0 takes the template itself and the others get copies. The centres fall at -350,
        // 0 and 350, and the name is the index that OnGameBtn reads back.
        for (int i = 0; i < _saveData.Length; i++)
        {
            var btn = i == 0 ? m_GameBtnTemplate : WyxUIUtility.CreateInstance(m_GameBtnTemplate, m_GameBtnsPanel);
            btn.Object.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            btn.Object.LocalPosition = new Vector3(CardPitch * (i - 1), 0, 0);
            _saveData[i].InitBtn(btn);
        }
        FitGameBoard();
    }

    void FitGameBoard()
    {
        // The row is wider than a 4:3 screen: there it shrinks to fit, with a margin at each side.
        float row = CardPitch * (_saveData.Length - 1) + CardWidth + 2 * Theme.Gap;
        float fit = MathF.Min(1, UIScreen.Width / row);
        m_GameBtnsPanel.LocalScale = new Vector3(fit, fit, 1);
    }

    public void OnGameBtn(SceneObject sender)
    {
        if (!int.TryParse(sender.Name, out int i) || i < 0 || i >= _saveData.Length)
            return;
        _currentData = _saveData[i];
        ShowLevelBoard();
    }

    /// <summary>
    /// Reached from a card and again when a game closes; in the second case the card panel is
    /// already hidden and _currentData still names the difficulty. The strip is filled before the
    /// swap starts, so the board comes in with the right levels.
    /// </summary>
    public void ShowLevelBoard()
    {
        if (_currentData is null || !this.Alive())
            return;
        m_GameActBtns.SetActive(false);
        _currentData.ShowLevels(m_LevelColumns);
        StartRoutine(ExchangePanel(m_GameBtnsPanel, m_LevelColumns.Object, m_LevelActBtns));
    }

    public void OnLevelBtn(SceneObject sender)
    {
        // The name is the level number from 1 that OfflineLevelBtn.Init gives its object.
        if (!int.TryParse(sender.Name, out int level) || level < 0 || _currentData is null)
            return;
        // If the record refuses to play the level, the board stays as it is.
        if (!_currentData.Play(this, level))
            return;
        // Saved at the start as well as at the end, so what Play changes in the record is on file
        // even if the game is never finished.
        Save(_currentData);
        m_LevelColumns.Object.SetActive(false);
        m_LevelActBtns.SetActive(false);
    }

    public void OnReturn()
    {
        // The card is refreshed while the record is still known; clearing it afterwards makes a
        // late result or close call do nothing.
        _currentData?.RefreshBtn();
        _currentData = null;
        m_LevelActBtns.SetActive(false);
        StartRoutine(ExchangePanel(m_LevelColumns.Object, m_GameBtnsPanel, m_GameActBtns));
    }

    public void OnMute(SceneObject sender)
    {
        // A switch between silence and full volume: from 0.4 the first press gives 0 and the next
        // gives 1, not 0.4.
        Mixer.MasterVolume = Mixer.MasterVolume < 0.01f ? 1 : 0;
        sender.FindChild("bar")?.SetActive(Mixer.MasterVolume < 0.01f);
    }

    public void OnCurrent() { }

    /// <summary>Back to the start-up scene, which tries the network again.</summary>
    public void OnLeave() => Scenes.Load(SceneNames.Init);

    /// <summary>Escape takes the way back that the page shows; between pages, while they swap, it waits.</summary>
    void OnBack()
    {
        if (m_LevelActBtns.ActiveSelf)
            OnReturn();
        else if (m_GameActBtns.ActiveSelf)
            OnLeave();
    }

    /// <summary>
    /// Fades and zooms one page out while the other comes in. Halfway, at 0.1 seconds, both have
    /// alpha 0.5 and scale 1.5. If the first frame already lasts 0.2 seconds or more, the loop is
    /// skipped and the end state follows at once.
    /// </summary>
    static IEnumerator ExchangePanel(SceneObject from, SceneObject to, SceneObject finish)
    {
        var outPanel = from.GetOrAdd<Panel>();
        var inPanel = to.GetOrAdd<Panel>();
        from.LocalScale = Vector3.One;
        outPanel.Alpha = 1;
        to.LocalScale = new Vector3(2, 2, 1);
        inPanel.Alpha = 0;
        to.SetActive(true);
        yield return null;
        for (float t = Time.Delta; t < ExchangeSeconds; t += Time.Delta)
        {
            float k = t / ExchangeSeconds;
            inPanel.Alpha = k;
            outPanel.Alpha = 1 - k;
            from.LocalScale = new Vector3(1 + k, 1 + k, 1);
            to.LocalScale = new Vector3(2 - k, 2 - k, 1);
            yield return null;
        }
        to.LocalScale = Vector3.One;
        inPanel.Alpha = 1;
        // The page that left is hidden and then put back to full size and alpha. The buttons of
        // the new page come last, so Escape has nothing to act on until the swap is over.
        from.SetActive(false);
        from.LocalScale = Vector3.One;
        outPanel.Alpha = 1;
        finish.SetActive(true);
    }
}
