namespace Quorvane;

// TODO(units): build the rest of this class.
/// <summary>The request to add a timed state.</summary>
public interface IExtraStateData
{
    IExtraState Create();
}
