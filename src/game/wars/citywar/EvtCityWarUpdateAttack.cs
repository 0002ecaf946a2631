namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Reports the progress of an attack on a city.</summary>
public class EvtCityWarUpdateAttack
{
    public EvtCityWarUpdateAttack(int score, int star) { }
}
