namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Reports the end of an attack on a city.</summary>
public class EvtCityWarEndAttack
{
    public EvtCityWarEndAttack(int score, int star) { }
}
