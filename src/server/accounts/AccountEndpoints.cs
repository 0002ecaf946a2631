/*
 * Answers the calls around a login, chosen by platform: "gameupdate" gets the release data of
 * server/version.json in binary, a listed channel gets success in its own form, with the id it
 * sent where that form has one, and any other platform gets error 400. Two more routes serve text
 * pages from the content folder.
 */
using System.Text;

namespace Vantor.Server;

/// <summary>The account server: the version check, the check of a channel login, and the pages that the game links to.</summary>
internal static class AccountEndpoints
{
    [OnStart]
    private static void Configure(ServerContext server, JsonObject gsvc) => gsvc["sv"]!["homeUrl"] = "*";

    // A login carries no credential here, so each channel's token simply is the account id.
    [Endpoint("POST", "/openid")]
    private static RawReply Answer(RawRequest request) =>
        request.Field("platform") switch
        {
            "gameupdate" => Versions(request.Server.Content.Json("server/version.json")),
            "360" => RawReply.Json(new JsonObject { ["id"] = request.Field("qhat") }),
            "duoku" or "xiaomi" => RawReply.Json(new JsonObject { ["ret"] = "ok", ["id"] = request.Field("id") }),
            "uc" => RawReply.Json(new JsonObject { ["ret"] = "ok", ["ucid"] = request.Field("sid") }),
            "huawei" => RawReply.Json(new JsonArray(request.Field("player"), null)),
            "oppo" or "vivo" => RawReply.Text("ok"),
            "yijie" => RawReply.Text("SUCCESS"),
            _ => RawReply.Error(400),
        };

    [Endpoint("GET", "/policy.php")]
    private static RawReply Policy(RawRequest request) => Page(request, "privacy");

    [Endpoint("GET", "/capda.html")]
    private static RawReply AgeRating(RawRequest request) => Page(request, "rating");

    /// <summary>
    /// Read from disk on each call, so an edited page shows at once, while version.json stays as
    /// GameContent first read it.
    /// </summary>
    private static RawReply Page(RawRequest request, string name) =>
        RawReply.Text(File.ReadAllText(Path.Combine(request.Server.Content.Folder, "server", "pages", name + ".txt")));

    /// <summary>
    /// The order of the writes is the format, since no names are sent: a flag byte, two
    /// little-endian ushorts, then the two texts.
    /// </summary>
    private static RawReply Versions(JsonNode release)
    {
        var answer = new MemoryStream();
        using var writer = new BinaryWriter(answer);
        writer.Write((bool)release["downloadable"]!);
        writer.Write((ushort)release["latest"]!);
        writer.Write((ushort)release["minimum"]!);
        foreach (string key in (string[])["url", "notes"])
        {
            // The length counts UTF-8 bytes, not characters, so "é" goes out as 2 and then two
            // bytes.
            byte[] text = Encoding.UTF8.GetBytes((string)release[key]!);
            writer.Write((ushort)text.Length);
            writer.Write(text);
        }
        return new RawReply(answer.ToArray());
    }
}
