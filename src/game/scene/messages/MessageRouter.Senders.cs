/*
 * Makes messages from three pools of idle instances, one per message class. A public sender rents
 * and fills a message, then Send addresses it and passes it to Route as pooled, so that Deliver
 * recycles it once RouteNow has returned. SendMessage without a delay skips that path and does
 * both steps itself. With no delay the receiver's handlers run before the sending method returns.
 */
namespace Vantor.Scene;

public sealed partial class MessageRouter
{
    private readonly Stack<QVMessage> _idlePlain = new();
    private readonly Stack<SetStateMsg> _idleStates = new();
    private readonly Stack<AttackMsg> _idleAttacks = new();

    /// <summary>Sends a message from an object to itself.</summary>
    public void SendMessage(QVMessageID msgID, QVObject obj, float delay = 0)
    {
        QVMessage msg = Rent(_idlePlain);
        msg.messageID = msgID;
        int uid = obj.ClassifiedUID;
        if (delay > 0)
        {
            Send(msg, uid, uid, delay);
            return;
        }
        // Every unit sends itself one each step: what came from the plain pool goes back to it without type tests.
        (msg.receiver, msg.sender) = (uid, uid);
        RouteNow(msg);
        // Pushed only after the handlers are done: one that sends in the meantime rents another
        // instance instead of overwriting this one.
        _idlePlain.Push(msg);
    }

    public void SendSetStateMessage(QVStateID stateID, QVObject obj) =>
        SendSetStateMessage(stateID, obj.ClassifiedUID, obj.ClassifiedUID);

    public void SendSetStateMessage(QVStateID stateID, int recvID, int sendID, float delay = 0) =>
        Send(NewSetState(stateID, 0), recvID, sendID, delay);

    public void SendSetStateMessageSelf(QVObject obj, QVStateID stateID) => SendSetStateMessage(stateID, obj);

    public void SendSetStateIceMessage(QVObject target, int sendID, float freezeTime) =>
        Send(NewSetState(QVStateID.STATE_Ice, freezeTime), target.ClassifiedUID, sendID);

    public void SendSetStaHitFlyMessage(QVObject target, int sendID, float flyTime) =>
        Send(NewSetState(QVStateID.STATE_HitFly, flyTime), target.ClassifiedUID, sendID);

    /// <summary>A weapon hit, with the hit rate and critical bonus of the attacker's attack component.</summary>
    public void SendAttackMessageCrt(int damage, QVObject attacker, QVObject target, bool isCrt)
    {
        AttackComponent attack = attacker.attackComponent!;
        // The percentage scales the whole damage rather than adding to it: 15 at 150 percent
        // becomes 22, as the integer division drops the fraction.
        if (isCrt)
            damage = damage * attack.crtDamagePercent / 100;
        AttackMsg msg = NewAttack(damage, attacker.objectID == QVObjectID.BID_JupiterStatue, attacker.objectID);
        // Replaces the sure hit that NewAttack presets, so the attacker's rating counts.
        msg.hitRate = attack.hitRate;
        msg.isCrtical = isCrt;
        Send(msg, target.ClassifiedUID, attacker.ClassifiedUID);
    }

    /// <summary>A hit that cannot be dodged. With no sender (0), the source kind stands in for one.</summary>
    public void SendAttackMessage(int damage, QVObject target, int sendID, bool ignoreArmor, QVObjectID src) =>
        Send(
            NewAttack(damage, ignoreArmor, src),
            target.ClassifiedUID,
            sendID != 0 ? sendID : Utility.ToClassifiedUID(src)
        );

    public void SendAttackMessage(int damage, QVObject target, QVObject attacker, bool ignoreArmor, QVObjectID src) =>
        SendAttackMessage(damage, target, attacker.ClassifiedUID, ignoreArmor, src);

    /// <summary>A hit of no damage, which destroys an object that is already out of hit points.</summary>
    public void SendSelfDestoryMessage(QVObject obj, float delay) =>
        Send(NewAttack(0, ignoreArmor: true, QVObjectID.None), obj.ClassifiedUID, obj.ClassifiedUID, delay);

    private void Send(QVMessage msg, int receiver, int sender, float delay = 0)
    {
        msg.receiver = receiver;
        msg.sender = sender;
        Route(msg, delay, pooled: true);
    }

    private SetStateMsg NewSetState(QVStateID state, float parameter)
    {
        SetStateMsg msg = Rent(_idleStates);
        // Set also restores messageID, which RouteNow leaves at MSG_RESERVED_Enter after a
        // delivered change; a reused message would otherwise not be taken for a state change.
        msg.Set(state, parameter);
        return msg;
    }

    private AttackMsg NewAttack(int damage, bool ignoreArmor, QVObjectID source)
    {
        // A rented message keeps the values of its last hit, so each field of the hit is written
        // again. The messageID can stay, because RouteNow rewrites it only for a SetStateMsg.
        AttackMsg msg = Rent(_idleAttacks);
        msg.damage = damage;
        msg.ignoreArmor = ignoreArmor;
        msg.hitRate = AttackMsg.SureHit;
        msg.isCrtical = false;
        msg.source = source;
        return msg;
    }

    private static T Rent<T>(Stack<T> idle)
        where T : new() => idle.TryPop(out T? msg) ? msg : new T();

    private void Recycle(QVMessage msg)
    {
        // The plain pool must receive neither of these two classes, since SendMessage sets just
        // the id and the addresses of what it rents.
        if (msg is AttackMsg attack)
            _idleAttacks.Push(attack);
        else if (msg is SetStateMsg change)
            _idleStates.Push(change);
        else
            _idlePlain.Push(msg);
    }
}
