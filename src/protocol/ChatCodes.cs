namespace Vantor.Protocol;

/// <summary>The operations that a client sends on the chat link; the server's rooms answer them by these codes.</summary>
public enum ChatOperation : byte
{
    RequestServer = 255,
    Login = 254,
    Join = 253,
    LevelUp = 252,
    Chat = 251,
    RequestArmy = 250,
    GetGolbalChatLog = 249,
    GChat = 248,
    PChat = 247,
    OpenCityMap = 246,
    CloseCityMap = 245,
    FNotif = 244,
    GVChat = 243,
    GetVChat = 242,
    GEhat = 241,
    JoinForce = 240,
    BattleLogShareUnion = 239,
    BattleLogShareWorld = 238,
    ForceWarCity = 237,
}

/// <summary>The events that the server pushes on the chat link.</summary>
public enum ChatEvent : byte
{
    RoomBroadcastActorSpeak = 255,
    RoomBroadcastNotify = 254,
    RoomBroadcastArmy = 253,
    GuildInvite = 252,
    SendArmy = 251,
    Kick = 250,
    GiftEvent = 249,
    GameEvent = 248,
    PayComplete = 247,
    BroadcastGlobal = 246,
    GuildRetask = 245,
    GuildLevelup = 244,
    NorifyCityChange = 243,
    BroadcastForce = 242,
    BattleLogShareUnion = 239,
    BattleLogShareWorld = 238,
    ForceWarCity = 237,
    RemoveMessage = 236,
    ScrollMessageEvent = 100,
}
