namespace Vantor.Net;

/// <summary>Starts a new game for the social account and moves this device to it.</summary>
public sealed class EvtCreateNewGame : WWWMessage
{
    public void setData() => EvtGCLogin.Fill(this, createNew: true);
}
