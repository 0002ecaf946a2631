namespace Vantor.Guild;

/// <summary>Empires whose names contain a text; each goes into the guild cache too.</summary>
public sealed class EvtGetUnionWithName : GuildRequest
{
    private readonly int _number;

    public EvtGetUnionWithName(string name, int number)
    {
        AddData(ApiKey, "union.getUnionsWithName");
        _number = number;
        AddData("name", name);
        AddData("number", number);
    }

    public bool getData()
    {
        var found = VZPlayerManager.instance.guildSearch;
        found.Clear();
        if (GetInteger("code") != 0 || !RecvData.GetBool("ret"))
            return false;
        EvtGetRandomUnions.Fill(found, RecvData, _number);
        return true;
    }
}
