namespace Vantor.Items;

/// <summary>Reads the auto-enhance option that the server keeps.</summary>
public sealed class GetAutoEnhance : CommonWWWEvent
{
    readonly Action<bool> callback;

    public GetAutoEnhance(Action<bool> callback)
        : base("api.getRoleVar")
    {
        this.callback = callback;
        AddData("var_name", "ae");
    }

    public override void response(int code) => callback(code == 0 && RecvData.GetInt("ae") != 0);
}
