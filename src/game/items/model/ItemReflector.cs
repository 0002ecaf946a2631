/*
 * Converts between parsed JSON and plain objects by reflection, keeping no state between calls.
 * Reading starts at getObjectFromJsonData or one of the list methods and recurses through Read;
 * writing starts at getJsonDataFromObject and recurses through Write. FieldsOf chooses the fields
 * for both directions, and IsElement, IsRecord and ElementOf sort their types, so a new kind of
 * field has to be added there as well as in Read and Write.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vantor.Items;

/// <summary>
/// Maps JSON tables to objects and back by the names of their public fields. Texts, integers, enums, floats, nested
/// objects and lists take part; fields of any other type are left alone. A value of the wrong shape throws.
/// </summary>
public static class ItemReflector
{
    public static T getCustomObjectFromJsonData<T>(JsonObject data) => (T)getObjectFromJsonData(typeof(T), data);

    /// <summary>
    /// No data gives an empty list, not null.
    /// </summary>
    public static List<T> getCustomGenericObjectFromArray<T>(JsonList? data) =>
        (List<T>)getGenericListFromArray(typeof(List<T>), data);

    public static object getObjectFromJsonData(Type type, JsonObject data)
    {
        // The type needs a constructor without parameters. Whatever it and the field initialisers
        // set is kept for keys missing from the table.
        object target = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            // A nested object whose value is null or not a table is skipped. In a list such a
            // value reaches Expect and throws.
            if (
                !data.TryGetValue(field.Name, out object? value)
                || (IsRecord(field.FieldType) && value is not JsonObject)
            )
                continue;
            field.SetValue(target, Read(field.FieldType, value));
        }
        return target;
    }

    public static Array getArrayObjectFromArray(Type type, JsonList data)
    {
        var element = type.GetElementType()!;
        var array = Array.CreateInstance(element, data.Count);
        // The array has the length of the data even when its element type is not supported; its
        // slots then keep their default values.
        for (int i = 0; i < data.Count && IsElement(element); i++)
            array.SetValue(ReadElement(element, data[i]), i);
        return array;
    }

    public static IList getGenericListFromArray(Type type, JsonList? data)
    {
        var element = type.GenericTypeArguments[0];
        var list = (IList)Activator.CreateInstance(type)!;
        if (data is not null && IsElement(element))
            data.ForEach(value => list.Add(ReadElement(element, value)));
        return list;
    }

    public static JsonObject getJsonDataFromObject(object obj)
    {
        var table = new JsonObject();
        // The runtime type is used, so an Equipment held as an Item also writes its rif.
        foreach (var field in FieldsOf(obj.GetType()))
        {
            var type = field.FieldType;
            object? value = field.GetValue(obj);
            // Text and integer fields are left out by their marks, so an unmarked null text is
            // still written. The other kinds are left out when null.
            bool omitted =
                type == typeof(string) || IsInteger(type)
                    ? field.IsDefined(typeof(IgnoreFieldAttribute)) || hasIgnoreValue(field, value)
                    : value is null;
            if (!omitted)
                table[field.Name] = Write(type, value);
        }
        return table;
    }

    public static JsonList getArrayFromGenericObject(IEnumerable obj, Type elementType) =>
        IsElement(elementType) ? [.. obj.Cast<object?>().Select(value => Write(elementType, value))] : [];

    /// <summary>
    /// A field may carry several marks, and one matching value is enough to leave it out.
    /// </summary>
    public static bool hasIgnoreValue(FieldInfo field, object? value) =>
        field.GetCustomAttributes<IgnoreDefaultAttribute>().Any(mark => mark.IsDefault(value));

    /// <summary>
    /// Properties do not take part, so Item's ItCf and OpType stay out of its table.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => IsElement(field.FieldType) || ElementOf(field.FieldType) is not null);

    static bool IsInteger(Type type) => type == typeof(int) || type.IsEnum;

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && ElementOf(type) is null;

    static bool IsElement(Type type) =>
        type == typeof(string) || type == typeof(float) || IsInteger(type) || IsRecord(type);

    /// <summary>
    /// GetElementType gives the element of an array and null for a plain type, which is how the
    /// callers tell lists from single values.
    /// </summary>
    static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>
    /// A text inside a list must already be a string, whereas a text field is converted by
    /// JsonValue.ToText.
    /// </summary>
    static object? ReadElement(Type type, object? value) =>
        type == typeof(string) ? Expect<string>(value) : Read(type, value);

    static object? Read(Type type, object? value)
    {
        if (type == typeof(string))
            return JsonValue.ToText(value);
        if (type == typeof(float))
            return Convert.ToSingle(value, CultureInfo.InvariantCulture);
        if (IsInteger(type))
        {
            // Convert turns null into 0. An enum is built from its number, so 3 becomes
            // Attrs.speed, and a number without a name is accepted too.
            int number = Convert.ToInt32(value, CultureInfo.InvariantCulture);
            return type.IsEnum ? Enum.ToObject(type, number) : number;
        }
        if (IsRecord(type))
            return getObjectFromJsonData(type, Expect<JsonObject>(value));
        var list = Expect<JsonList>(value);
        return type.IsArray ? getArrayObjectFromArray(type, list) : getGenericListFromArray(type, list);
    }

    static object? Write(Type type, object? value)
    {
        if (value is null or string or float)
            return value;
        // Enums are written as numbers, matching Read, so reordering an enum changes the meaning
        // of stored tables.
        if (IsInteger(type))
            return Convert.ToInt32(value);
        return ElementOf(type) is { } element
            ? getArrayFromGenericObject((IEnumerable)value, element)
            : getJsonDataFromObject(value);
    }

    /// <summary>
    /// Null fails the cast as well, so a list field whose key is present with a null value throws.
    /// </summary>
    static T Expect<T>(object? value)
        where T : class => value as T ?? throw new FormatException($"Expected a {typeof(T).Name}, not \"{value}\".");
}
