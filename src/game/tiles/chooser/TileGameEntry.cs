namespace Quorvane;

/// <summary>The one place that says what the screen does with a tile game's answer, behind the clouds.</summary>
public static class TileGameEntry
{
    /// <summary>The village's tile button: covers the screen, then asks.</summary>
    public static void Begin() => Ask(-1);

    /// <summary>Asks for a level of the difficulty chosen, or (-1) for what today offers.</summary>
    public static void Ask(int difficulty) =>
        CloudFadeUI.FadeIn(() => _ = new EvtGetTileConfig(true, difficulty, Answered));

    private static void Answered(EvtGetTileConfig reply, int code)
    {
        if (code == EvtGetTileConfig.NoGameLeft)
            DialogUI.InitSimpleA(null, L.TILE_NO_GAME);
        else if (code == 0 && reply.Choices is { } counts)
            QVTileDiffChoose.Show(counts, reply.Won);
        else if (code == 0)
            QVTileUI.Create().StartGame(reply.RecvData, reply.MySeed);
        if (CloudFadeUI.IsActive)
            CloudFadeUI.instance.FadeOut();
    }
}
