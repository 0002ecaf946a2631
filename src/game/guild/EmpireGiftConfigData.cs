namespace Vantor.Guild;

// TODO(guild): build the rest of this class.
public class EmpireGiftConfigData
{
    public QVObjectID shopID;
    public int gem;
    public int count;
}
