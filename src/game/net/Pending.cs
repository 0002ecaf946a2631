/*
 * Gives the request types empty bodies: encode, decode, OnResponse and response do nothing until a
 * subclass overrides them, a pushed message goes nowhere, and the site always reads as 0.
 */
namespace Vantor.Net;

// TODO(net): stand-ins that go when the real classes arrive.
public class WWWObject;

public class WWWMessage : WWWObject
{
    public JsonObject SendData = [],
        RecvData = [];

    public virtual void encode() { }

    public virtual void decode() { }

    public virtual void OnResponse(object? reply) { }
}

public class CommonWWWEvent : WWWMessage
{
    public CommonWWWEvent(string api) { }

    public virtual void response(int code) { }
}

public static class WorseAgent
{
    public static void PushMessage(WWWMessage message) { }
}

public static class Config
{
    public static int IntSite => 0;
}

public class ServerData;
