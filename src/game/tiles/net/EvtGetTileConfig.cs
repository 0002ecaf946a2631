namespace Quorvane;

/// <summary>Asks for today's tile game: the server refuses (none left), offers the difficulties, or sends a level.</summary>
public sealed class EvtGetTileConfig : CommonWWWEvent
{
    public const string Api = "event.getTileConfig";
    public const int NoGameLeft = -1;

    readonly int _mySeed;

    public EvtGetTileConfig(bool dailyGame, int diff_i)
        : base(Api, 1)
    {
        _mySeed = Dice.Range(0, int.MaxValue);
        AddData("seed", _mySeed);
        if (dailyGame)
            AddData("daily", 1);
        if (diff_i >= 0)
            AddData("diff", diff_i);
    }

    /// <summary>The village's tile button: covers the screen, then asks.</summary>
    public static void Begin() => CloudFadeUI.FadeIn(() => _ = new EvtGetTileConfig(true, -1));

    public override void response(int code)
    {
        if (code == NoGameLeft)
            DialogUI.InitSimpleA(null, L.TILE_NO_GAME);
        else if (code != 0)
            base.response(code);
        else if (GetArrayList("diffc") is { } counts)
            QVTileDiffChoose.Show(counts, GetArrayList("won"));
        else
            QVTileUI.Create().StartGame(RecvData, _mySeed);
        if (CloudFadeUI.IsActive)
            CloudFadeUI.instance.FadeOut();
    }
}

/// <summary>Reports a game's result. A win's reward comes back in the reply and shows.</summary>
public sealed class EvtSendTileResult : CommonWWWEvent
{
    public const string Api = "event.setTileResult";
    public const int Win = 7912;
    public const int Loss = 5208;

    public EvtSendTileResult(int elapsed, int tiles, bool win)
        : base(Api, 1)
    {
        AddData("elapsed", elapsed);
        AddData("tiles", tiles);
        AddData("result", win ? Win : Loss);
    }

    public override void response(int code)
    {
        if (code is not (0 or -1))
            base.response(code);
        else if (code == 0 && RecvData.GetObject("data") is { } reward)
            RewardBlock.Collect(reward, this);
    }
}
