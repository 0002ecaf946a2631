using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Vantor.Server;

/// <summary>A plain HTTP request with its whole body, as an <see cref="EndpointAttribute"/> method gets it.</summary>
public sealed record RawRequest(ServerContext Server, HttpRequest Http, byte[] Body)
{
    public string Path => Http.Path.Value ?? "";

    /// <summary>A field of the query string or of the URL-encoded form; empty when there is none.</summary>
    public string Field(string name) =>
        Http.Query.TryGetValue(name, out var value)
            ? value.ToString()
            : QueryHelpers.ParseQuery(Encoding.UTF8.GetString(Body)).GetValueOrDefault(name).ToString();
}
