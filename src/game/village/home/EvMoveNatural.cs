namespace Vantor.Village;

// TODO(village): read the reply.
public class EvMoveNatural : CommonWWWEvent
{
    public EvMoveNatural(int buildID)
        : base("event.natureremoved") { }
}
