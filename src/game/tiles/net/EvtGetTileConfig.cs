namespace Quorvane;

/// <summary>
/// Asks for today's tile game: the server refuses (none left), offers the difficulties, or sends a level. The caller
/// chooses what the screen shows from the answer.
/// </summary>
public sealed class EvtGetTileConfig : CommonWWWEvent
{
    public const string Api = "event.getTileConfig";
    public const int NoGameLeft = -1;

    readonly Action<EvtGetTileConfig, int> _answered;

    /// <summary>The seed that the level is dealt from, with the server's share.</summary>
    public int MySeed { get; }

    public EvtGetTileConfig(bool dailyGame, int diff_i, Action<EvtGetTileConfig, int> answered)
        : base(Api, 1)
    {
        _answered = answered;
        MySeed = Dice.Range(0, int.MaxValue);
        AddData("seed", MySeed);
        if (dailyGame)
            AddData("daily", 1);
        if (diff_i >= 0)
            AddData("diff", diff_i);
    }

    /// <summary>The counts of the difficulties on offer, when the player is to choose one.</summary>
    public JsonList? Choices => GetArrayList("diffc");

    /// <summary>1 for each difficulty on offer that was won today.</summary>
    public JsonList? Won => GetArrayList("won");

    /// <summary>Any code but none left and 0 resets the game.</summary>
    public override void response(int code)
    {
        if (code is not (0 or NoGameLeft))
            base.response(code);
        _answered(this, code);
    }
}

/// <summary>Reports a game's result. A win's reward comes back in the reply, and the callback gets what it brought.</summary>
public sealed class EvtSendTileResult : CommonWWWEvent
{
    public const string Api = "event.setTileResult";
    public const int Win = 7912;
    public const int Loss = 5208;

    readonly Action<Gains> _won;

    public EvtSendTileResult(int elapsed, int tiles, bool win, Action<Gains> won)
        : base(Api, 1)
    {
        _won = won;
        AddData("elapsed", elapsed);
        AddData("tiles", tiles);
        AddData("result", win ? Win : Loss);
    }

    public override void response(int code)
    {
        if (code is not (0 or -1))
            base.response(code);
        else if (code == 0 && RecvData.GetObject("data") is { } reward)
            _won(RewardBlock.Collect(reward, this));
    }
}
