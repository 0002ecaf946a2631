using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text;

namespace Vantor.Social;

/// <summary>The chat's message objects in MS-NRBF. Only the classes named here decode, each only where expected.</summary>
public static class Serialize
{
    public const string Namespace = "TQProtocol.";
    public const string Library = "TQProtocol, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const int MaxPayload = 1 << 20;
    public const int MaxString = 64 << 10;
    public const int MaxList = 200;
    public const int MaxNesting = 3;

    private static readonly Dictionary<string, Type> Classes = new[]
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
    }.ToDictionary(type => Namespace + type.Name);

    public static string ToString(object message) => Convert.ToBase64String(ToByteArray(message));

    public static byte[] ToByteArray(object message) => new NrbfWriter().Write(message);

    /// <summary>Null for anything that is not a T, or not within bounds.</summary>
    public static T? FromString<T>(string? text)
        where T : class => FromBase64(text) is { } bytes ? FromByteArray<T>(bytes) : null;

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
        if (string.IsNullOrEmpty(text) || text.Length > MaxPayload / 3 * 4 + 4)
            return null;
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? bytes[..length] : null;
    }

    // Whatever a malformed payload makes the decoder or a record's reader throw reads as nothing.
    private static TResult? Decode<TResult>(byte[] data, Func<ClassRecord, TResult?> read)
        where TResult : class
    {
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
        var name = record.TypeName;
        if (
            !name.IsConstructedGenericType
            || name.GetGenericTypeDefinition().FullName != "System.Collections.Generic.List`1"
            || record.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items
            || items.Length > MaxList
        )
            return null;
        var size = Math.Clamp(record.GetInt32("_size"), 0, items.Length);
        return
        [
            .. items.GetArray().Take(size).OfType<ClassRecord>().Select(item => Read(item, typeof(T), 1)).OfType<T>(),
        ];
    }

    /// <summary>The wire's members of a class, own ones first, then each base's.</summary>
    internal static List<FieldInfo> Members(Type type)
    {
        List<FieldInfo> members = [];
        for (var at = type; at is not null && at != typeof(object); at = at.BaseType)
            members.AddRange(at.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly));
        return members;
    }

    private static object? Read(ClassRecord record, Type expected, int depth)
    {
        if (depth > MaxNesting || !Classes.TryGetValue(record.TypeName.FullName, out var type))
            return null;
        if (!expected.IsAssignableFrom(type))
            return null;
        var message = Activator.CreateInstance(type)!;
        foreach (var field in Members(type))
        {
            if (!record.HasMember(field.Name))
                continue;
            object? value = field.FieldType switch
            {
                var t when t == typeof(string) => Bounded(record.GetString(field.Name)),
                var t when t == typeof(int) => record.GetInt32(field.Name),
                var t when t == typeof(short) => record.GetInt16(field.Name),
                var t when t == typeof(long) => record.GetInt64(field.Name),
                var t when t == typeof(bool) => record.GetBoolean(field.Name),
                var t when t == typeof(byte[]) => (
                    record.GetArrayRecord(field.Name) as SZArrayRecord<byte>
                )?.GetArray(),
                _ => record.GetClassRecord(field.Name) is { } inner ? Read(inner, field.FieldType, depth + 1) : null,
            };
            field.SetValue(message, value);
        }
        return message;
    }

    private static string? Bounded(string? text) =>
        text is { Length: > MaxString } ? throw new SerializationException("String too long") : text;

    /// <summary>Writes as a standard writer does: a repeated string once, arrays and objects after their owner.</summary>
    private sealed class NrbfWriter
    {
        private const int LibraryId = 2;
        private readonly MemoryStream _buffer = new();
        private readonly BinaryWriter _out;
        private readonly Dictionary<string, int> _strings = [];
        private readonly Queue<(int Id, object Value)> _deferred = [];
        private int _nextId = 1;

        public NrbfWriter() => _out = new BinaryWriter(_buffer, Encoding.UTF8);

        public byte[] Write(object message)
        {
            var root = _nextId++;
            _out.Write((byte)0);
            _out.Write(root);
            _out.Write(-1);
            _out.Write(1);
            _out.Write(0);
            _out.Write((byte)12);
            _out.Write(_nextId++);
            _out.Write(Library);
            WriteObject(root, message);
            while (_deferred.TryDequeue(out var next))
                WriteObject(next.Id, next.Value);
            _out.Write((byte)11);
            return _buffer.ToArray();
        }

        private void WriteObject(int id, object value)
        {
            if (value is byte[] bytes)
            {
                _out.Write((byte)15);
                _out.Write(id);
                _out.Write(bytes.Length);
                _out.Write((byte)2);
                _out.Write(bytes);
                return;
            }
            var type = value.GetType();
            var members = Members(type);
            _out.Write((byte)5);
            _out.Write(id);
            _out.Write(Namespace + type.Name);
            _out.Write(members.Count);
            foreach (var member in members)
                _out.Write(member.Name);
            foreach (var member in members)
                _out.Write(KindOf(member.FieldType));
            foreach (var member in members)
                switch (KindOf(member.FieldType))
                {
                    case 0:
                        _out.Write(PrimitiveOf(member.FieldType));
                        break;
                    case 7:
                        _out.Write((byte)2);
                        break;
                    case 4:
                        _out.Write(Namespace + member.FieldType.Name);
                        _out.Write(LibraryId);
                        break;
                }
            _out.Write(LibraryId);
            foreach (var member in members)
                WriteValue(member.GetValue(value));
        }

        private void WriteValue(object? value)
        {
            switch (value)
            {
                case null:
                    _out.Write((byte)10);
                    break;
                case string text when _strings.TryGetValue(text, out var known):
                    _out.Write((byte)9);
                    _out.Write(known);
                    break;
                case string text:
                    _out.Write((byte)6);
                    _out.Write(_strings[text] = _nextId++);
                    _out.Write(text);
                    break;
                case int number:
                    _out.Write(number);
                    break;
                case short number:
                    _out.Write(number);
                    break;
                case long number:
                    _out.Write(number);
                    break;
                case bool flag:
                    _out.Write(flag);
                    break;
                default:
                    var id = _nextId++;
                    _deferred.Enqueue((id, value));
                    _out.Write((byte)9);
                    _out.Write(id);
                    break;
            }
        }

        private static byte KindOf(Type type) =>
            type == typeof(string) ? (byte)1
            : type == typeof(byte[]) ? (byte)7
            : type.IsPrimitive ? (byte)0
            : (byte)4;

        private static byte PrimitiveOf(Type type) =>
            type == typeof(bool) ? (byte)1
            : type == typeof(short) ? (byte)7
            : type == typeof(int) ? (byte)8
            : type == typeof(long) ? (byte)9
            : throw new NotSupportedException(type.Name);
    }
}
