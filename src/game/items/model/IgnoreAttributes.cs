namespace Vantor.Items;

/// <summary>Keeps a field out of the tables that <see cref="ItemReflector"/> writes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IgnoreFieldAttribute : Attribute;

/// <summary>Keeps a field out of the tables that <see cref="ItemReflector"/> writes while it holds this value.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class IgnoreDefaultAttribute(object? mDefaultObj) : Attribute
{
    public IgnoreDefaultAttribute()
        : this(0) { }

    public bool IsDefault(object? value) => Equals(mDefaultObj, value);
}
