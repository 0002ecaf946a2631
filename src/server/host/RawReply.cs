using System.Text;

namespace Vantor.Server;

/// <summary>The answer to a plain HTTP request.</summary>
public sealed record RawReply(byte[] Body, string ContentType = "application/octet-stream", int Status = 200)
{
    public static RawReply Text(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    public static RawReply Json(JsonNode json) => new(Encoding.UTF8.GetBytes(json.ToJsonString()), "application/json");

    public static RawReply Error(int status) => new([], Status: status);
}
