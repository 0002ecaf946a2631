using System.Reflection;

namespace Vantor.Data;

/// <summary>A data asset that exists once, found among the resources under its class's name.</summary>
public abstract class LocalData<T> : Asset
    where T : LocalData<T>
{
    private static T? inst;

    /// <summary>For callers that take the resource for granted.</summary>
    public static T Instance => inst ?? GetInstance()!;

    /// <summary>Null while the resource is missing; the next call looks again.</summary>
    public static T? GetInstance()
    {
        if (inst != null)
            return inst;
        // Tables are also read without a running engine, which would have done this.
        Resources.Discover();
        return inst = Resources.Load<T>(typeof(T).GetCustomAttribute<ResourceNameAttribute>()?.Name ?? typeof(T).Name);
    }
}
