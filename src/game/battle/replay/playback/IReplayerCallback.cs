namespace Quorvane.Replay;

/// <summary>Follows the course of a replay.</summary>
public interface IReplayerCallback
{
    void OnReplayStart();

    void OnReplayUpdate(int remainSeconds);

    void OnReplayEnd();
}
