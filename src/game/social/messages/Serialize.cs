/*
 * Turns message objects into NRBF bytes or Base64 text and back. Writing goes from ToByteArray
 * through ToObject and Value, reading from FromString, FromByteArray or ListFromString through
 * Decode to Read; both ways take a class's fields from Members, so they agree on names and inline
 * payloads. Reading answers null for input that is malformed, over a bound or of an unexpected
 * class, so callers need a null check and no handler for bad data. Writing throws on a primitive
 * field type that it does not know.
 */
using System.Collections.Frozen;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;

namespace Vantor.Social;

/// <summary>The chat's message objects in MS-NRBF. Only the classes named here decode, each only where expected.</summary>
public static class Serialize
{
    public const string Namespace = ChatObject.Namespace;
    /// <summary>
    /// One MiB, 1,048,576 bytes, counted after Base64 is undone.
    /// </summary>
    public const int MaxPayload = 1 << 20;
    /// <summary>
    /// 65,536 characters, not bytes.
    /// </summary>
    public const int MaxString = 64 << 10;
    /// <summary>
    /// Compared with the length of the list's backing array, so spare slots count as well as
    /// entries.
    /// </summary>
    public const int MaxList = 200;
    /// <summary>
    /// The outermost message, or each entry of a list, is at depth 1: a CityInfo at 1 holds its
    /// unionInfo at 2. A record at depth 4 reads as null.
    /// </summary>
    public const int MaxNesting = 3;

    /// <summary>
    /// Maps a record's full type name to the class that Read creates. A class added here needs a
    /// public parameterless constructor and field types that Read knows.
    /// </summary>
    private static readonly FrozenDictionary<string, Type> Classes = new[]
    {
        typeof(GeneralMessage),
        typeof(GlobalMessage),
        typeof(GlobalChatMessage),
        typeof(PrivateChatMessage),
        typeof(CSGetGlobalChatLog),
        typeof(CSGChat),
        typeof(CSGVChat),
        typeof(CSChat),
        typeof(CSLevelUp),
        typeof(CSGetVoiceChat),
        typeof(SCGetVoiceChat),
        typeof(SCPayComplete),
        typeof(ChatMessage),
        typeof(NotifyMessage),
        typeof(ArmyMessage),
        typeof(EmpireChatMessage),
        typeof(GlobalVoiceMessage),
        typeof(PrivateChatTryBattleMessage),
        typeof(FreeNotifMessage),
        typeof(SCBattleLogUnion),
        typeof(SCBattleLogWorld),
        typeof(SCScrollMessageBase),
        typeof(SCScrollMessageGameEvent),
        typeof(ScrollMessageGiftEvent),
        typeof(ScrollMessageGMEvent),
        typeof(ScrollMessagFreeEvent),
        typeof(CSJoin),
        typeof(CSRequestArmy),
        typeof(CSRequestArmy2),
        typeof(SCJoin),
        typeof(SCJoinForce),
        typeof(SCChat),
        typeof(SCNotify),
        typeof(SCRequestArmy),
        typeof(SCSendArmy),
        typeof(SCKick),
        typeof(SCInvite),
        typeof(CSForceChat),
        typeof(SCGuildLevelup),
        typeof(SCGuildRetask),
        typeof(CityInfo),
        typeof(unionInfo),
    }.ToFrozenDictionary(type => Namespace + type.Name);

    public static string ToString(object message) => Convert.ToBase64String(ToByteArray(message));

    /// <summary>The message in the writer that the server uses too, its members found by reflection.</summary>
    public static byte[] ToByteArray(object message) => ToObject(message).ToNrbf();

    /// <summary>
    /// Takes the runtime type, so a subclass is written under its own name with all its fields.
    /// Value calls back here for nested objects, so a message must not contain itself.
    /// </summary>
    private static ChatObject ToObject(object message) =>
        new(
            message.GetType().Name,
            [.. Members(message.GetType()).Select(member => (member.Name, Value(member.Type, member.Get(message))))]
        );

    /// <summary>
    /// The order of the arms matters. A null has no runtime type, so the declared type picks its
    /// form: an empty array, a plain null, or an Empty that names the class. The primitive arm
    /// comes after the supported ones and stops a float, say, from being written as if it were a
    /// message.
    /// </summary>
    private static object? Value(Type type, object? value) =>
        value switch
        {
            // An empty array reads as a missing one does.
            null when type == typeof(byte[]) => Array.Empty<byte>(),
            null when type == typeof(string) => null,
            null => new ChatObject.Empty(type.Name),
            string or int or short or long or bool or byte[] => value,
            _ when type.IsPrimitive => throw new NotSupportedException(type.Name),
            _ => ToObject(value),
        };

    /// <summary>Null for anything that is not a T, or not within bounds.</summary>
    public static T? FromString<T>(string? text)
        where T : class => FromBase64(text) is { } bytes ? FromByteArray<T>(bytes) : null;

    /// <summary>
    /// The result may be a subclass of T: a ChatMessage payload read as GeneralMessage comes back
    /// as a ChatMessage.
    /// </summary>
    public static T? FromByteArray<T>(byte[]? data)
        where T : class =>
        data is null || data.Length == 0 || data.Length > MaxPayload
            ? null
            : Decode(data, record => Read(record, typeof(T), 1) as T);

    /// <summary>A List of T as a standard writer puts it; null for anything else, or for an empty text.</summary>
    public static List<T>? ListFromString<T>(string? text)
        where T : class => FromBase64(text) is { } bytes ? Decode(bytes, ReadList<T>) : null;

    private static byte[]? FromBase64(string? text)
    {
        // The longest Base64 text for MaxPayload, padding included: 1,048,576 / 3 * 4 + 4 =
        // 1,398,104 characters. It is tested before a buffer is allocated.
        if (string.IsNullOrEmpty(text) || text.Length > MaxPayload / 3 * 4 + 4)
            return null;
        // Four characters give at most three bytes, so the text's length is room enough; the
        // surplus is cut off below.
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : null;
    }

    // Whatever a malformed payload makes the decoder or a record's reader throw reads as nothing.
    private static TResult? Decode<TResult>(byte[] data, Func<ClassRecord, TResult?> read)
        where TResult : class
    {
        // Covers the reader as well as the decoder, so a getter's type mismatch or Bounded's
        // exception ends here too. Other kinds of exception pass to the caller.
        try
        {
            var options = new PayloadOptions { UndoTruncatedTypeNames = false };
            using var stream = new MemoryStream(data, writable: false);
            return read(NrbfDecoder.DecodeClassRecord(stream, options));
        }
        catch (Exception error)
            when (error
                    is SerializationException
                        or FormatException
                        or InvalidCastException
                        or OverflowException
                        or ArgumentException
                        or IOException
                        or NotSupportedException
                        or KeyNotFoundException
                        or InvalidOperationException
            )
        {
            return null;
        }
    }

    private static List<T>? ReadList<T>(ClassRecord record)
        where T : class
    {
        // A serialized List keeps its entries in _items and their count in _size. The length is
        // checked before GetArray builds the array.
        var name = record.TypeName;
        if (
            !name.IsConstructedGenericType
            || name.GetGenericTypeDefinition().FullName != "System.Collections.Generic.List`1"
            || record.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items
            || items.Length > MaxList
        )
            return null;
        // A count outside the array is pulled in: with 8 slots, -1 becomes 0 and 500 becomes 8.
        // Entries that are null or that Read refuses drop out, so the result can be shorter than
        // _size, but an exception in one entry loses the whole list.
        var size = Math.Clamp(record.GetInt32("_size"), 0, items.Length);
        return
        [
            .. items.GetArray().Take(size).OfType<ClassRecord>().Select(item => Read(item, typeof(T), 1)).OfType<T>(),
        ];
    }

    /// <summary>One member on the wire: a field of the message, or of a payload that the message holds inline.</summary>
    internal sealed record Member(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);

    /// <summary>The wire's members of a class, own ones first, then each base's; an inline field's members stand in
    /// its place.</summary>
    internal static List<Member> Members(Type type)
    {
        // DeclaredOnly keeps a base's fields from being listed twice, since the loop visits each
        // base itself. For SCBattleLogUnion the list runs: BattleShare's fields, e_message, then
        // GeneralMessage's. An inline field must hold a class instance, because the setters change
        // that object and not a copy.
        List<Member> members = [];
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            foreach (var field in at.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
                if (field.IsDefined(typeof(InlineAttribute)))
                    members.AddRange(
                        Members(field.FieldType)
                            .Select(inner => new Member(
                                inner.Name,
                                inner.Type,
                                owner => inner.Get(field.GetValue(owner)!),
                                (owner, value) => inner.Set(field.GetValue(owner)!, value)
                            ))
                    );
                else
                    members.Add(new(field.Name, field.FieldType, field.GetValue, field.SetValue));
        return members;
    }

    /// <summary>
    /// Null for a record too deep, not in Classes or not assignable to the expected type; for a
    /// nested record only that member becomes null.
    /// </summary>
    private static object? Read(ClassRecord record, Type expected, int depth)
    {
        if (depth > MaxNesting || !Classes.TryGetValue(record.TypeName.FullName, out var type))
            return null;
        if (!expected.IsAssignableFrom(type))
            return null;
        // The constructor runs the field initializers, which create inline payloads and set
        // defaults such as CityInfo's -1.
        var message = Activator.CreateInstance(type)!;
        foreach (var member in Members(type))
        {
            var name = member.Name;
            // A member that the record lacks keeps its default; one that is present as null
            // overwrites it.
            if (!record.HasMember(name))
                continue;
            object? value = member.Type switch
            {
                var t when t == typeof(string) => Bounded(record.GetString(name)),
                var t when t == typeof(int) => record.GetInt32(name),
                var t when t == typeof(short) => record.GetInt16(name),
                var t when t == typeof(long) => record.GetInt64(name),
                var t when t == typeof(bool) => record.GetBoolean(name),
                var t when t == typeof(byte[]) => (record.GetArrayRecord(name) as SZArrayRecord<byte>)?.GetArray(),
                _ => record.GetClassRecord(name) is { } inner ? Read(inner, member.Type, depth + 1) : null,
            };
            member.Set(message, value);
        }
        return message;
    }

    /// <summary>
    /// Throws instead of cutting, so an overlong string rejects the whole payload.
    /// </summary>
    private static string? Bounded(string? text) =>
        text is { Length: > MaxString } ? throw new SerializationException("String too long") : text;
}
