namespace Vantor.Village;

// TODO(village): send the request and read its reply.
/// <summary>Adds the heroes' positions to a saved layout.</summary>
public class EvtGetHeroPos : WWWMessage
{
    private readonly JsonObject _bds;

    public EvtGetHeroPos(JsonObject bds, int id) => _bds = bds;

    public JsonObject getData() => _bds;
}
