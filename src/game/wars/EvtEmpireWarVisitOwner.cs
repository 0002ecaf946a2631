namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Scouts the owner of an empire-war city.</summary>
public class EvtEmpireWarVisitOwner
{
    public EvtEmpireWarVisitOwner(int playerId) { }
}
