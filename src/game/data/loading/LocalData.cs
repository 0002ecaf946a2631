namespace Vantor.Data;

/// <summary>A data asset that exists once.</summary>
public abstract class LocalData<T> : Asset
    where T : LocalData<T>, new()
{
    public static T Instance { get; } = new();
}
