namespace Quorvane;

/// <summary>Asks for the cells of a saved layout. The editor reads whole records with <see cref="EvtGetAllBuildData"/>.</summary>
public sealed class EvtGetLayout : CommonWWWEvent
{
    public EvtGetLayout(int index)
        : base("api.getLayout") => AddData("li", index);

    public override void response(int code) { }
}
