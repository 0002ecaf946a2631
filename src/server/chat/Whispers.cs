namespace Vantor.Server;

// Private lines: whispers, the reports of friendly battles, and the residents' answers and thanks.
public sealed class Whispers(ChatService link, ServerContext server)
{
    private readonly ServerContext _server = server;

    internal void Whisper(Transaction db, string uid, string receiverId, string text)
    {
        if (receiverId == uid || text.Length == 0 || db.Find<Player>(receiverId) is not { } receiver)
            return;
        var line = link.Stamp(db.Get<Player>(uid), text);
        (line.OpType, line.ReceiverId, line.ReceiverName) = (ChatService.GlobalPrivate, receiverId, receiver.Nickname);
        db.GetOrAdd<ChatRoom>("p:" + receiverId).Add(line, _server.Now);
        db.GetOrAdd<ChatRoom>("p:" + uid).Add(line, _server.Now);
        link.Deliver(db, line, receiverId, uid);
        if (receiver.IsResident && _server.TimedActs)
            Reply(db, receiver, db.Get<Player>(uid), "answers");
    }

    /// <summary>Tells the defender of a friendly battle how it went, with the record for its replay.</summary>
    public void ReportFriendlyBattle(Transaction db, Player attacker, BattleRecord battle)
    {
        if (db.Find<Player>(battle.DefenderId) is not { } defender)
            return;
        var line = link.Stamp(attacker, "");
        (line.OpType, line.ReceiverId, line.ReceiverName) = (ChatService.GlobalPrivate, defender.Id, defender.Nickname);
        (line.BattleId, line.Stars, line.Percent) = (battle.Id, battle.Stars, battle.Percent);
        // This report carries the attacker's client version where other lines carry experience.
        line.SenderExp = attacker.ClientVersion;
        db.GetOrAdd<ChatRoom>("p:" + defender.Id).Add(line, _server.Now);
        link.Deliver(db, line, defender.Id);
    }

    /// <summary>A resident thanks the giver of a gift in his private chat, once the gift has committed.</summary>
    public void Thank(Transaction db, Player resident, Player giver)
    {
        if (resident.IsResident && _server.TimedActs)
            Reply(db, resident, giver, "thanks");
    }

    /// <summary>A resident answers a player at once, with one of his lines of the group, in the player's language.</summary>
    private void Reply(Transaction db, Player resident, Player player, string group)
    {
        var count = ChatTexts.SaidCount(_server.Content, group);
        if (count == 0)
            return;
        var text = ChatTexts.Said(_server.Content, group, (int)(_server.Now % count), player.ReadsChinese)!;
        var line = link.Stamp(resident, text);
        (line.OpType, line.ReceiverId, line.ReceiverName) = (ChatService.GlobalPrivate, player.Id, player.Nickname);
        db.GetOrAdd<ChatRoom>("p:" + player.Id).Add(line, _server.Now);
        WorldRoom.SpokeAt(db, line);
        link.Deliver(db, line, player.Id);
    }
}
