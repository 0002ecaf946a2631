namespace Quorvane;

/// <summary>Saves the layout that is in the editor; the callback gets the code. The caller pushes it.</summary>
public sealed class EvtSetLayout : CommonWWWEvent
{
    private readonly JsonObject _data = [];
    private readonly Action<int> mCallback;

    /// <param name="applying">The server is to keep the layout only if it also accepts the applying that follows.</param>
    public EvtSetLayout(Action<int> callback, int index, bool applying = false)
        : base("api.setLayout", send: 0)
    {
        mCallback = callback;
        var editor = (VZEditSceneManager)VZSceneManager.Active!;
        foreach (BuildingData record in editor.mEditBuildingData.Where(IsSaved))
            Add(record.uniqueID, record.leftTopPos);
        foreach (BuildingData record in editor.mEditUnBuildingData.Where(IsSaved))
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
