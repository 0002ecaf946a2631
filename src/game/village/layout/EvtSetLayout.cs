namespace Quorvane;

/// <summary>
/// Saves a layout: the buildings that stand on the map at their cells and those in the tray as not placed, as the
/// caller's editor holds them; the callback gets the code. The caller pushes it.
/// </summary>
public sealed class EvtSetLayout : CommonWWWEvent
{
    private readonly JsonObject _data = [];
    private readonly Action<int> mCallback;

    /// <param name="applying">The server is to keep the layout only if it also accepts the applying that follows.</param>
    public EvtSetLayout(
        IEnumerable<BuildingData> placed,
        IEnumerable<BuildingData> unplaced,
        Action<int> callback,
        int index,
        bool applying = false
    )
        : base("api.setLayout", send: 0)
    {
        mCallback = callback;
        foreach (BuildingData record in placed.Where(IsSaved))
            Add(record.uniqueID, record.leftTopPos);
        foreach (BuildingData record in unplaced.Where(IsSaved))
            Add(record.uniqueID, LayoutReader.NotPlaced);

        JsonObject heroes = [];
        foreach (HeroData hero in VZPlayerManager.Me.heroDict.Values.Where(hero => hero.slotIndex > 0))
            heroes[$"{(int)hero.objectID}"] = hero.defenceEditPos;
        AddData("li", index);
        AddData("layout", _data);
        AddData("hpos", heroes);
        if (applying)
            AddData("apply", 1);
    }

    /// <summary>Adds a building's cell, unless it has one already.</summary>
    public void Add(int id, int pos) => _data[$"{id}"] ??= pos;

    public override void response(int code) => mCallback(code);

    private static bool IsSaved(BuildingData record) =>
        record.objectID != QVObjectID.BID_RallyPoint && !record.objectID.IsNatural();
}
