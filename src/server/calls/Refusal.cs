namespace Vantor.Server;

/// <summary>Ends a call with a negative code and any further keys, and undoes all that it changed.</summary>
public sealed class Refusal(int code, JsonObject? reply = null) : Exception($"Refused with {code}")
{
    public int Code { get; } = code;
    public JsonObject Reply { get; } = reply ?? [];
}

/// <summary>A request that no sound client would send. Undoes all that the call changed.</summary>
public sealed class MalformedRequest(string what) : Exception(what);
