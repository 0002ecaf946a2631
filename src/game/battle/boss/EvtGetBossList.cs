namespace Quorvane;

/// <summary>Asks for the wanted villages and the attacks left today.</summary>
public sealed class EvtGetBossList : CommonWWWEvent
{
    /// <summary>No limit on attacks; also what is known before the first answer.</summary>
    public const int Unlimited = -1;

    private readonly Action<bool, List<WantedBossData>, int> mCallback;

    public List<WantedBossData> bossDataList { get; } = [];

    /// <param name="callback">Gets whether the list came, the wanted villages and the attacks left.</param>
    public EvtGetBossList(Action<bool, List<WantedBossData>, int> callback)
        : base("mission.getBossList") => mCallback = callback;

    public override void response(int code)
    {
        if (code != 0)
        {
            mCallback(false, bossDataList, Unlimited);
            return;
        }
        bossDataList.Clear();
        int remain = RecvData.GetInt("remain", Unlimited);
        foreach (var row in RecvData.GetList("bosses")?.OfType<JsonObject>() ?? [])
            if (WantedBossData.From(row) is { } boss)
                bossDataList.Add(boss);
        mCallback(true, bossDataList, remain);
    }
}
