namespace Vantor.Items;

/// <summary>Reads the auto-enhance option that the server keeps.</summary>
public sealed class GetAutoEnhance : CommonWWWEvent
{
    Action<bool>? callback;

    public GetAutoEnhance(Action<bool> callback)
        : base("api.getRoleVar")
    {
        this.callback = callback;
        AddData("var_name", "ae");
        ProcessingMask.Show();
    }

    public override void response(int code)
    {
        ProcessingMask.Hide();
        (Action<bool>? done, callback) = (callback, null);
        if (IsValidCallback(done))
            done(code == 0 && RecvData.GetInt("ae") != 0);
    }
}
