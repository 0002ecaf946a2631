namespace Quorvane;

// TODO(units): build the rest of this class.
/// <summary>One timed state on a map object.</summary>
public abstract class IExtraState { }
