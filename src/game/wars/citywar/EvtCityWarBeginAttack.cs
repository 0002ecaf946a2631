namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Starts an attack on a city.</summary>
public class EvtCityWarBeginAttack
{
    public EvtCityWarBeginAttack(CWCityData city, int[] pathList) { }
}
