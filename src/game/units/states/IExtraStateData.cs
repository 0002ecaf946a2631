namespace Quorvane;

/// <summary>The request to add a timed state. Its hash code is the key of the state's kind.</summary>
public interface IExtraStateData
{
    IExtraState Create();
}
