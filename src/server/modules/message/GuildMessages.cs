using System.Text.Json.Nodes;

namespace Vantor.Server;

// A guild invitation sent as a message.
public static class GuildMessages
{
    [Api("message.sendUnionMessage")]
    private static JsonObject SendUnionMessage(Call call) =>
        GuildInvitations.Invite(call, call.Args.Text("receive_id"));
}
