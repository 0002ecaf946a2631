namespace Vantor.Server;

/// <summary>A bare client that speaks the game's wire format, for tests and the load bench.</summary>
public sealed class ApiClient(string url)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string Url { get; set; } = url;
    public string Uid { get; private set; } = "";
    public string U { get; set; } = "";
    public long T { get; set; }
    public int Sequence { get; set; }

    /// <summary>Logs in; a device that the server has not seen gets a new account.</summary>
    public ApiClient Login(string device)
    {
        var reply = Call(
            "api.loginDevice",
            new
            {
                device_id = device,
                site_id = 3,
                server_id = 1,
            }
        );
        (Uid, U, T, Sequence) = ((string)reply["uid"]!, (string)reply["u"]!, (long)reply["t"]!, 0);
        return this;
    }

    /// <summary>Makes a sequenced call with the members of <paramref name="args"/> as its keys.</summary>
    public JsonObject Call(string api, object? args = null) => Task.Run(() => CallAsync(api, args)).Result;

    public async Task<JsonObject> CallAsync(string api, object? args = null)
    {
        var request = JsonSerializer.SerializeToNode(args ?? new { })!.AsObject();
        request["api_name"] = api;
        request["u"] ??= U;
        request["t"] ??= T;
        request["i"] ??= ++Sequence;
        using var response = await Put(PackRequest(JsonSerializer.SerializeToUtf8Bytes(request)));
        var body = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        return JsonNode.Parse(UnpackReply(body))!.AsObject();
    }

    public Task<HttpResponseMessage> Put(byte[] body) => Http.PutAsync(Url, new ByteArrayContent(body));

    /// <summary>Packs with a mask of zero, which a client is free to choose.</summary>
    public static byte[] PackRequest(ReadOnlySpan<byte> json)
    {
        var z = Packing.Deflate(json);
        var body = new byte[z.Length + 2];
        z.AsSpan(^4).CopyTo(body);
        for (var m = 0; m <= z.Length - 7; m++)
            body[8 + m] = (byte)(z[^(m + 1)] ^ z[^(m + 5)]);
        return body;
    }

    private static byte[] UnpackReply(byte[] body)
    {
        for (var i = 0; i < 4; i++)
            body[^(i + 1)] = body[i];
        for (var i = body.Length - 5; i >= 6; i--)
            body[i] ^= body[i - 6];
        return Packing.Inflate(body, 4);
    }
}
