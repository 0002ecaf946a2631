namespace Vantor.Art;

/// <summary>Turns a figure's motions into a troop's clips. A moment that a clip repeats costs no pixels.</summary>
internal sealed class TroopClips(Catalog art, string kind, Figure figure, Shot shot)
{
    public static readonly double[] Breathing = [0, 0, 0, 0.25, 0.5, 0.5, 0.5, 0.25];
    public static readonly double[] Striding = [.. Spread(6, 0, 5 / 6.0)];
    public static readonly double[] Beating = [0, 0.2, 0.4, 0.6, 0.8];

    /// <summary>From facing away to facing the camera; the side view is turned a little to show the face.</summary>
    private static readonly double[] Yaws = [0, 50, 100, 140, 180];

    private readonly Family _family = art.Sprites($"Sprites/{kind}", shot);

    public TroopClips Portrait(Pose pose, float turn = 20)
    {
        art.Portrait(kind, figure, pose, turn);
        return this;
    }

    public TroopClips Loop(string name, Func<double, Pose> motion, double[] moments, Figure? other = null) =>
        Clip(name, (m, t) => (other ?? figure).Draw(m, motion(t)), moments, loops: true);

    /// <summary>An attack whose wind-up is held until the blow is due, so many seconds in.</summary>
    /// <param name="striking">The figure at the instant of the blow, when it differs.</param>
    /// <param name="spent">The figure from then on, when it has let go of something.</param>
    public TroopClips Strike(
        string name,
        Func<double, Pose> motion,
        double seconds,
        Figure? striking = null,
        Figure? spent = null,
        bool loops = false
    )
    {
        const double Start = 0.12,
            Held = 0.5,
            End = 0.78;
        var windUp = Enumerable.Repeat(Motions.WindUp, (int)Math.Round(seconds * Family.DefaultRate) - 1);
        Figure At(double t) => t < Motions.Blow ? figure : (t < Held ? striking : null) ?? spent ?? figure;
        return Clip(name, (m, t) => At(t).Draw(m, motion(t)), [Start, .. windUp, Motions.Blow, Held, End], loops);
    }

    /// <summary>A fall is over too soon to need more than one facing.</summary>
    public TroopClips Death(Func<double, Pose> fall)
    {
        foreach (string facing in Family.EightSuffixes)
            _family.Animation(
                $"{kind}Dead{facing}",
                3,
                (m, t) => figure.Draw(m, fall(0.1 + t * t * 0.9) with { Spin = 75 }),
                loops: false
            );
        return this;
    }

    private TroopClips Clip(string name, Action<Sculpt, double> draw, double[] moments, bool loops)
    {
        foreach (var (facing, yaw) in Family.EightSuffixes.Zip(Yaws))
        {
            // The weapon goes in whichever hand keeps it clear of the body.
            int hand = yaw > 120 ? -1 : 1;
            void Draw(Sculpt m, double t)
            {
                using (m.Turn(shot.Yaw + yaw))
                using (m.Stretch(hand, 1, 1))
                    draw(m, t);
            }
            _family.Clip(kind + name + facing, moments.Select(t => new Frame(m => Draw(m, t), shot)), loops: loops);
        }
        return this;
    }
}
