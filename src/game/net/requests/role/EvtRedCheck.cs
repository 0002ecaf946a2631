namespace Vantor.Net;

/// <summary>Spends event score under the server's control.</summary>
public sealed class EvtRedCheck : WWWMessage
{
    /// <summary>The score that is left.</summary>
    public int retRed;

    private Action<EvtRedCheck>? _answered;

    /// <param name="gems">The diamonds that buy what the crystals fall short of, or null to spend only crystals.</param>
    public void setData(int score, Action<EvtRedCheck> answered, int? gems = null)
    {
        AddData(ApiKey, "api.useScore");
        AddData("score", score);
        if (gems is { } paid)
            AddData("gem", paid);
        _answered = answered;
    }

    public override void decode()
    {
        getData();
        _answered?.Invoke(this);
    }

    /// <summary>The reply's code; 0 when the score was spent.</summary>
    public int getData()
    {
        var code = GetInteger("code");
        if (code == 0)
            retRed = CrystalTotal(GetInteger("score"));
        if (code == 0 && RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        return code;
    }
}
