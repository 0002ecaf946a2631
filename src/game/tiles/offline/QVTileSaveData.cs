/*
 * Keeps the offline tile game's figures for one difficulty and moves them between the save stream,
 * the game and a menu button. Read fills the four saved counts. Play starts a level and counts it
 * at once as started and not won, and Save(win, score, time) then settles it in memory. Only
 * Save(Stream) writes the record out.
 */
using System.Globalization;

/// <summary>A record of the save file, written in place at its own offset.</summary>
public abstract class SaveData
{
    /// <summary>
    /// Byte offset of this record in the save stream. It must be set before Save(Stream), which
    /// seeks here and overwrites what follows.
    /// </summary>
    public long position;
    public OfflineGameBtn? btn;

    public abstract void Read(BinaryReader reader, int version);

    public abstract void InternalSave(BinaryWriter writer);

    public abstract void Save(bool win, int score, int time);

    public abstract void RefreshBtn();

    public abstract void ShowLevels(OfflineColumns controls);

    public abstract bool Play(OfflineMode om, int idx);

    public void Save(Stream saveStream)
    {
        saveStream.Position = position;
        // leaveOpen keeps the stream usable after the writer is disposed. Disposing also pushes
        // the writer's bytes into the stream, so it has to come before the Flush below.
        using (var writer = new BinaryWriter(saveStream, System.Text.Encoding.UTF8, leaveOpen: true))
            InternalSave(writer);
        saveStream.Flush();
    }

    public void InitBtn(OfflineGameBtn btn)
    {
        this.btn = btn;
        RefreshBtn();
    }
}

/// <summary>One difficulty's figures: the highest level won, time played, games started and games not won.</summary>
public sealed class QVTileSaveData(int difficulty) : SaveData
{
    /// <summary>
    /// Four Int32 values of 4 bytes each. A field added to InternalSave must also be added to Read
    /// and counted here; playLevel is not saved.
    /// </summary>
    public const int Length = 16;

    public readonly int difficulty = difficulty;
    public int topLevel,
        totalTime,
        playCount,
        failCount,
        playLevel;

    public override void Read(BinaryReader reader, int version)
    {
        // The order must mirror InternalSave, since the values carry no names. The version is not
        // consulted.
        topLevel = reader.ReadInt32();
        totalTime = reader.ReadInt32();
        playCount = reader.ReadInt32();
        failCount = reader.ReadInt32();
    }

    public override void InternalSave(BinaryWriter writer)
    {
        writer.Write(topLevel);
        writer.Write(totalTime);
        writer.Write(playCount);
        writer.Write(failCount);
    }

    public override void Save(bool win, int score, int time)
    {
        if (win)
        {
            // Play already counted this game as not won, so a win takes that back. From 5 started
            // and 2 not won, Play gives 6 and 3; a win then leaves 6 and 2, a loss 6 and 3.
            failCount--;
            // Max keeps a replay of a lower level from reducing the record.
            topLevel = Math.Max(topLevel, playLevel);
        }
        playLevel = 0;
        totalTime += Math.Max(time, 0);
    }

    public static string DifficultyWord(int difficulty) =>
        difficulty switch
        {
            0 => L.TILE_EASY,
            1 => L.TILE_NORMAL,
            2 => L.TILE_HARD,
            _ => L.TILE_MYSTERY,
        };

    public string Title => $"{L.TILE_TITLE} ({DifficultyWord(difficulty)})";

    public string TopLevelText =>
        topLevel > 0 ? string.Format(CultureInfo.InvariantCulture, L.TILE_LEVEL, topLevel) : L.TILE_NONE;

    public string TotalTimeText => totalTime > 0 ? QVUtility.ConvertToString(totalTime, 3) : L.TILE_NOT_STARTED;

    /// <summary>Counts that make no sense (a damaged or edited file) show as no games.</summary>
    public string WinRatioText =>
        playCount <= 0 || failCount < 0 || failCount > playCount
            ? "0%"
            : Utility.ToPercentString(1 - (float)failCount / playCount, 1);

    public override void RefreshBtn()
    {
        if (btn is null)
            return;
        btn.m_Title.Text = Title;
        btn.m_TopLevel.Text = TopLevelText;
        btn.m_TotalTime.Text = TotalTimeText;
        btn.m_WinRatio.Text = WinRatioText;
    }

    public override void ShowLevels(OfflineColumns controls) => controls.ResetColumns(topLevel);

    public override bool Play(OfflineMode om, int idx)
    {
        // The next unwon level is the highest allowed: with topLevel 4, levels 1 to 5 can start,
        // still capped by OfflineLevels.Levels.
        if (idx > topLevel + 1 || idx < 1 || idx > OfflineLevels.Levels)
            return false;
        // Set before GenerateConfig, which reads playLevel to choose the level.
        playLevel = idx;
        playCount++;
        failCount++;
        var ht = GenerateConfig(out int mySeed);
        var ui = QVTileUI.Create(om.m_ScreenParent);
        if (!ui.StartGame(ht, mySeed))
        {
            // Nothing was played: take the start back.
            playCount--;
            failCount--;
            playLevel = 0;
            return false;
        }
        return true;
    }

    public JsonObject GenerateConfig(out int mySeed) => OfflineLevels.GenerateConfig(difficulty, playLevel, out mySeed);
}
