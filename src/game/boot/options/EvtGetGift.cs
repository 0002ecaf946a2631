namespace Vantor.Boot;

// TODO(boot): fill the request and read its reply.
/// <summary>Redeems a gift code.</summary>
public class EvtGetGift : WWWMessage
{
    public void setData(string code) { }

    public int getData() => -1;
}
