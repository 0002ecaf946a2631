namespace Vantor.Scene;

/// <summary>
/// A message between map objects, addressed by classified uid. The router reuses the messages that
/// it makes: a handler copies what it needs and keeps no reference.
/// </summary>
public class QVMessage
{
    public QVMessageID messageID;
    public int sender;
    public int receiver;

    public virtual float FloatParam => 0;
}
