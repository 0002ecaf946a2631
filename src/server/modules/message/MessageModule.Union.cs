/*
 * Answers message.sendUnionMessage by handing the receive_id argument to GuildInvitations.Invite.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

public static partial class MessageModule
{
    [Api("message.sendUnionMessage")]
    private static JsonObject SendUnionMessage(Call call) =>
        GuildInvitations.Invite(call, call.Args.Text("receive_id"));
}
