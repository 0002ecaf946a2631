/*
 * Turns each hero design into portraits, a live model with its clips, and loose meshes for gear.
 * The two portrait methods hand a posed figure to the catalog, while Register files lambdas under
 * paths, so ModelOf and MeshOf do their work only when a lambda is invoked. ModelOf dresses the
 * hero in its own look and has Clips build the ground set, then a second set prefixed with Fly for
 * a hero that flies.
 */
namespace Vantor.Art;

/// <summary>The heroes' live models, clips, gear and icons.</summary>
internal static class HeroArt
{
    /// <summary>
    /// The special's blow at 0.78 seconds is 60% of this length and is written out below, so change
    /// the two together.
    /// </summary>
    private const float SpecialLength = 1.3f;

    // A clip that hides the weapon may be cut short, so the clips that follow show it again.
    private static readonly ClipEvent Show = new(0, "Show");
    private static readonly ClipEvent Done = new(0.98f, "SingleActComplete");

    [Art]
    private static void Declare(Catalog art)
    {
        foreach (var hero in Champions.All)
            art.Portrait(hero.Kind, hero.Wearing(HeroGear.Own), hero.Stance.Swagger());
    }

    [Art(ArtAreas.Heroes)]
    private static void DeclarePortraits(Catalog art)
    {
        foreach (var hero in Champions.All)
            art.Portrait(hero.Kind, hero.Wearing(HeroGear.Own), hero.Stance.Swagger(), large: true);
    }

    [ResourceSource]
    private static void Register()
    {
        foreach (var hero in Champions.All)
        {
            Resources.Register($"Models/{hero.Kind}", () => ModelOf(hero));
            foreach (string look in hero.Looks)
            {
                var figure = hero.Wearing(look);
                // A slot without a shape gets no path, which is how HeroGear.Find comes to answer
                // null for it.
                foreach (string slot in HeroGear.Slots.SelectMany(slots => slots).Where(figure.HasShape))
                    Resources.Register(HeroGear.PathOf(hero.Kind, look, slot), () => figure.MeshOf(slot));
            }
        }
    }

    private static Model ModelOf(HeroDesign hero)
    {
        var figure = hero.Wearing(HeroGear.Own);
        var clips = Clips(hero, figure, flying: false);
        return figure.ToModel(hero.Flies ? clips.Concat(Clips(hero, figure, flying: true)) : clips);
    }

    private static IEnumerable<ModelClip> Clips(HeroDesign hero, Figure figure, bool flying)
    {
        ModelClip Clip(string name, float length, bool loops, Func<double, Pose> motion, params ClipEvent[] events)
        {
            // A whole number of hover beats per clip lets a loop end at the height where it began:
            // Idle gives 1.6 * 1.3 = 2.08, so 2 beats, and Walk gives 0.81, so 1.
            double beats = Math.Max(1, Math.Round(length * 1.3));
            return flying
                ? figure.ToClip("Fly" + name, length, loops, t => motion(t).Aloft(t * beats), events)
                : figure.ToClip(name, length, loops, motion, events);
        }
        var stance = hero.Stance;
        Pose Glide(double t) => stance.Idle(t) with { Tumble = 24, Nod = -20, Billow = 30 };
        // Wound and Struck are the same pose, so the arms hold still while the body makes three
        // full turns and ends facing the way it started.
        Pose Whirl(double t) =>
            (stance with { Wound = Stance.Swipe.Wound, Struck = Stance.Swipe.Wound }).Attack(t) with
            {
                Spin = -1080 * Noise.Step(0.2f, 0.85f, (float)t),
            };
        var special = hero.Special is { } own ? own with { Rest = stance.Rest } : stance.Summon;
        // Second changes Attack1 on the ground only; in the air both attacks use the main stance.
        var second = flying ? stance : hero.Second ?? stance;
        // Event times are in seconds, so the blow scales with the interval: 1.4 seconds puts it at
        // 0.84.
        ClipEvent swung = new(hero.Interval * 0.6f, "AttackAnimComplete");
        // The death clip goes straight to ToClip, since the helper would keep a falling flier
        // aloft.
        return
        [
            Clip("Idle", 1.6f, true, stance.Idle, Show),
            Clip("Walk", 0.62f, true, flying ? Glide : stance.Walk, Show),
            Clip("Attack1", hero.Interval, false, second.Attack, swung),
            Clip("Attack2", hero.Interval, false, stance.Attack, swung),
            Clip(
                "SAttack",
                SpecialLength,
                false,
                hero.Whirls ? Whirl : special.Attack,
                new(0, "Charge"),
                swung with
                {
                    Time = 0.78f,
                }
            ),
            Clip("StandBy", 1, false, stance.LookAbout, Done),
            figure.ToClip(flying ? "FlyDead" : "Dead", 0.7f, false, t => stance.Fall(t)),
            Clip("LevelUp", 1, false, stance.Cheer, Done),
            Clip("ChangeCloth", 1, false, stance.AdmireClothes, new(0.05f, "Hide"), Show with { Time = 0.85f }, Done),
            Clip("ChangeHead", 1, false, stance.AdmireHelmet, Done),
            Clip("ChangeWeapon", 1, false, stance.AdmireWeapon, Show, Done),
        ];
    }
}
