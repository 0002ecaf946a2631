using System.Security.Cryptography;
using System.Text;

namespace Vantor.Server;

/// <summary>Runs game calls, each in one transaction: checks the login, spots a resend, calls the handler.</summary>
internal sealed class Dispatcher(ServerContext server)
{
    public async Task<byte[]> Answer(string api, Args args)
    {
        if (!Handlers.Apis.TryGetValue(api, out var handler))
        {
            server.Log("unknown api " + JsonSerializer.Serialize(api));
            return Pack(Codes.UnknownApi);
        }
        if (handler.Mark.Anonymous)
            return await server.Store.TransactAsync(db => Run(api, new Call(server, db, args, null)));
        // Taken before the turn, since calls wait for it one after another and this needs none of its state.
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(args.Json.ToJsonString())));
        return await server.Store.TransactAsync(db => RunLoggedIn(api, db, args, digest));
    }

    private byte[] RunLoggedIn(string api, Transaction db, Args args, string digest)
    {
        var session = args.OptionalText("u") is { } token ? db.Find<Session>(token) : null;
        if (session is null || !args.Has("t") || args.Long("t") != session.LoginTime)
            return Pack(Codes.NotLoggedIn);

        var sequence = args.OptionalInt("i", min: 1);
        if (sequence == session.Sequence)
            return digest == session.LastRequest ? session.LastReply : Pack(Codes.ChangedResend);
        // A straggler that was overtaken by its own resend and by later calls.
        if (sequence < session.Sequence && session.Sequence != int.MaxValue)
            return Pack(Codes.OutOfOrder);

        var call = new Call(server, db, args, session.Uid);
        OnlineBonus.CountOnline(call);
        var reply = Run(api, call);

        // Read again, since a refusal drops every loaded document.
        if (db.Find<Session>(session.Id) is { } current && sequence is not null)
            (current.Sequence, current.LastRequest, current.LastReply) = (sequence.Value, digest, reply);
        return reply;
    }

    private byte[] Run(string api, Call call)
    {
        var (mark, run) = Handlers.Apis[api];
        try
        {
            if (call.Uid is not null)
                Activities.BeginTurn(call);
            if (call.Uid is not null && GuildLife.RunsBefore(api))
                GuildLife.CatchUp(call);
            var reply = run(call);
            return Pack((int?)reply["code"] ?? Codes.Ok, reply);
        }
        // A failure of the store itself ends the turn, which reports it once in the player's words.
        catch (Exception error) when (error is not Microsoft.Data.Sqlite.SqliteException and not StoreFault)
        {
            call.Db.Discard();
            if (error is Refusal refusal)
                return Pack(refusal.Code, refusal.Reply);
            var malformed = error is MalformedRequest;
            server.Log(malformed ? $"{api}: bad {error.Message}" : $"{api} failed: {error}");
            return Pack(malformed ? mark.MalformedCode : Codes.Failed);
        }
    }

    private static byte[] Pack(int code, JsonObject? reply = null)
    {
        reply ??= [];
        reply["code"] = code;
        // The default encoder escapes everything outside ASCII, as the client expects.
        return Packing.PackReply(JsonSerializer.SerializeToUtf8Bytes(reply));
    }
}
