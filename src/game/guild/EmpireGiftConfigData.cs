namespace Vantor.Guild;

/// <summary>The guild gift that comes with a diamond pack while the guild gift sale runs.</summary>
public class EmpireGiftConfigData
{
    public QVObjectID shopID;
    public int gem;
    public int count;
}
