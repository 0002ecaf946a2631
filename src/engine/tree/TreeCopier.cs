/*
 * Copies a live scene tree in two passes that share one map from originals to copies. The first
 * walks objects and components to build a matching shape under a dormant root; the second fills
 * the fields of each component's twin by reflection. Field values go through Remap, which consults
 * the map before it clones, rebinds or shares, and a clone enters the map before its contents are
 * filled, so cycles end. The result stays dormant until SetParent places it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Engine;

/// <summary>Marks a field as running state: a copy of the component keeps its constructor's value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Deep-copies a live tree. References into the tree, also those inside collections and handlers, lead into the copy.
/// Collections and the helper objects that a component constructs for itself are cloned; all else is shared.
/// </summary>
internal sealed class TreeCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TreeCopier();
        var copy = SceneObject.Dormant(source.Name);
        copier.CopyShape(source, copy);
        // Waits until the shape is whole: a field may point to a component further down the tree,
        // whose twin must already be in the map.
        foreach (var component in copier._components)
            copier.CopyFields(component, copier._copies[component]);
        return copy;
    }

    private void CopyShape(SceneObject source, SceneObject copy)
    {
        _copies[source] = copy;
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (
            source.LocalPosition,
            source.LocalRotation,
            source.LocalScale
        );
        copy.SetActive(source.ActiveSelf);
        foreach (var component in source.Components)
        {
            if (component.IsDestroyed)
                continue;
            var twin = copy.Add(component.GetType());
            // Set by hand because FieldsOf stops before Component's own fields.
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add(component);
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed)
                CopyShape(child, copy.AddChild(child.Name));
    }

    /// <summary>
    /// A non-null value already in the copy's field means its constructor made a helper there, so
    /// the original's helper is cloned. Where the constructor left null, a plain helper object
    /// stays shared.
    /// </summary>
    private void CopyFields(object source, object copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(copy, Remap(field.GetValue(source), owned: field.GetValue(copy) != null));
    }

    private object? Remap(object? value, bool owned = false)
    {
        if (value is null or string or Asset or MemberInfo or Enum || value.GetType().IsPrimitive)
            return value;
        // Comes ahead of the switch, so an object or component of the copied tree turns into its
        // twin; one that gets past here has no copy and is shared.
        if (_copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        return value switch
        {
            SceneObject or Component => value,
            Routine => null,
            Delegate handler => Rebind(handler),
            Array { Rank: 1 } array => CopyArray(array),
            Array array => array.Clone(),
            IEnumerable when type.Namespace == typeof(List<>).Namespace => CopyCollection(value),
            _ when type.IsValueType || IsClosure(type) => Clone(value, RuntimeHelpers.GetUninitializedObject(type)),
            _ when owned && type.GetConstructor(Declared, []) is { } constructor => Clone(
                value,
                constructor.Invoke(null)
            ),
            _ => value,
        };
    }

    /// <summary>
    /// A struct or closure starts from a blank made without a constructor, so its fields give no
    /// sign of ownership, and a plain helper reached through it stays shared unless the map already
    /// holds its copy.
    /// </summary>
    private object Clone(object source, object blank)
    {
        _copies[source] = blank;
        bool constructed = !source.GetType().IsValueType && !IsClosure(source.GetType());
        if (constructed)
            CopyFields(source, blank);
        else
            foreach (var field in FieldsOf(source.GetType()))
                field.SetValue(blank, Remap(field.GetValue(source)));
        return blank;
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        _copies[source] = copy;
        // The array's own Clone already copies primitive elements in full; other elements need
        // remapping to lead into the copied tree.
        if (!source.GetType().GetElementType()!.IsPrimitive)
            for (int i = 0; i < copy.Length; i++)
                copy.SetValue(Remap(source.GetValue(i)), i);
        return copy;
    }

    // Rebuilt through the public operations, because keys hash differently once they are remapped.
    private object CopyCollection(object source)
    {
        var type = source.GetType();
        if (type.GetConstructor([]) == null)
            return source;
        var copy = _copies[source] = Activator.CreateInstance(type)!;
        if (source is IDictionary map)
        {
            foreach (DictionaryEntry entry in map)
                ((IDictionary)copy)[Remap(entry.Key)!] = Remap(entry.Value);
        }
        else if ((type.GetMethod("Add") ?? type.GetMethod("Enqueue")) is { } add)
        {
            foreach (object? item in (IEnumerable)source)
                add.Invoke(copy, [Remap(item)]);
        }
        return copy;
    }

    /// <summary>
    /// With one target in the tree and one outside, the first handler is bound to the copied target
    /// and the second is kept, in the same order. A static handler has a null target and is kept
    /// too.
    /// </summary>
    private Delegate? Rebind(Delegate handlers) =>
        Delegate.Combine([
            .. handlers
                .GetInvocationList()
                .Select(one =>
                    Remap(one.Target) is { } target && target != one.Target
                        ? Delegate.CreateDelegate(one.GetType(), target, one.Method)
                        : one
                ),
        ]);

    private static bool IsClosure(Type type) => type.Name.Contains("DisplayClass", StringComparison.Ordinal);

    /// <summary>
    /// Climbs the base types because DeclaredOnly yields one level at a time, and a base class's
    /// private fields appear only at its own level.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(f => !f.IsDefined(typeof(NotCopiedAttribute))));
        return FieldsByType[type] = [.. fields];
    }
}
