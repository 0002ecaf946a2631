namespace Vantor.Net;

/// <summary>Unlocks a portrait. The answer carries the code and, for an unmet goal, how far the player has come.</summary>
public sealed class EvtUnlockHead : CommonWWWEvent
{
    public const int AlreadyOwned = -3;
    public const int GoalNotReached = -4;
    public const int GroupTaken = -5;
    public const int OutOfSeason = -6;
    public const int EventGoalNotReached = -7;

    private readonly Action<Answer> _answered;

    public EvtUnlockHead(QVObjectID logo, Action<Answer> answered)
        : base("invite.unlockHead")
    {
        _answered = answered;
        AddData("id", (int)logo);
    }

    public readonly record struct Answer(int Code, int Goal, int Progress)
    {
        public bool Unlocked => Code is 0 or AlreadyOwned;
    }

    public override void response(int code) =>
        _answered(
            code is GoalNotReached or EventGoalNotReached
                ? new Answer(code, GetInteger("max"), GetInteger("now"))
                : new Answer(code, 0, 0)
        );
}
