using System.Text;

namespace Vantor.Server;

/// <summary>The answer to a plain HTTP request.</summary>
public sealed record RawReply(byte[] Body, string ContentType = "application/octet-stream", int Status = 200)
{
    public static RawReply Text(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static RawReply Json(JsonNode json) => new(Encoding.UTF8.GetBytes(json.ToJsonString()), "application/json");

    /// <summary>The kind of store fault that the reply names, as <see cref="StoreFault"/>'s reasons.</summary>
    public string? Fault { get; init; }

    public static RawReply Error(int status) => new([], Status: status);

    /// <summary>A call that failed in the store, which changed nothing.</summary>
    public static RawReply StoreFailure(string reason) => new([], Status: 500) { Fault = reason };
}
