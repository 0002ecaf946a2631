/*
 * Pictures troops and heroes in two ways. Parade lines them up on the land and shoots the same
 * scene at two camera sizes. Wardrobe uses a plain background and a local Sheet function that lays
 * out a grid, shoots it and clears it again, once each for the heroes' own looks, gear, clips,
 * gestures and flight. Both get their heroes from Stand, which freezes a model at a chosen moment,
 * so the pictures do not depend on how long the engine has run.
 */
namespace Vantor.Dev;

/// <summary>The troops and heroes on the grass at the sizes at which they are played, and the heroes' gear and clips.</summary>
internal static class FigureShots
{
    private static readonly string[] Facings = ["RD", "D", "R", "RU"];

    /// <summary>
    /// Searches the resource paths on each read, keeping the second part of those shaped
    /// "Models/name"; Wardrobe reads it once and keeps the array.
    /// </summary>
    private static string[] Heroes =>
        [.. Resources.AllPaths.Select(path => path.Split('/')).Where(p => p is ["Models", _]).Select(p => p[1])];

    [Shots("figures", AnyLanguage = true)]
    private static void Parade(Studio studio)
    {
        using var driver = studio.Open();
        GameArt.LoadNow();
        Resources.Require<Template>("World/Land").Create();
        var camera = new SceneObject("Camera").Add<Camera>();
        var troops = Enum.GetNames<QVObjectID>().Where(name => name.StartsWith("AID_")).Select(name => name[4..]);
        foreach (var (i, kind) in troops.Where(kind => Resources.Exists("Sprites/" + kind)).Index())
            for (int row = 0; row < 2; row++)
            {
                // Row 0 always faces "RD", as the index is 0; row 1 takes "D", "R" and "RU" in
                // turn, by i % 3. Frames[1] below needs a clip of at least two frames.
                var clip = Resources
                    .Require<SpriteLibrary>("Sprites/" + kind)
                    .Find($"{kind}Walk{Facings[row * (1 + i % 3)]}")!;
                // Ten kinds to a line, each with its second facing 3 lower. Kind 12 in row 1
                // stands at right 4.2 - 9.5 = -5.3 and up 1.5 - 6 - 3 = -7.5.
                var at = OnGround(i % 10 * 2.1f - 9.5f, 1.5f - i / 10 * 6 - row * 3);
                new SceneObject(kind) { Position = at }
                    .Add<SpriteRenderer>()
                    .Sprite = clip.Frames[1];
            }
        foreach (var (i, kind) in Heroes.Index())
            Stand(kind, OnGround(i * 2 - 10, 4.5f), 110, "Walk", 0.15f);
        driver.Step();
        foreach (var (name, size) in new[] { ("near", 7), ("wide", MockVillage.WidestSize) })
        {
            camera.Size = size;
            MockVillage.Aim(camera, default);
            studio.Shoot($"art-figures-{name}");
        }
    }

    [Shots("figures", AnyLanguage = true)]
    private static void Wardrobe(Studio studio)
    {
        using var driver = studio.Open();
        var camera = new SceneObject("Camera") { Position = new(0, 0, -50) }.Add<Camera>();
        camera.Background = Color.Hex(0x8CC445);
        void Sheet(string name, int columns, int count, Func<int, Vector3, ModelAnimator> stand)
        {
            // Rounds up, so a part-filled last row still gets its space. The camera size follows
            // the tighter side: 2 rows of 5 need max(3.3, 4.25) = 4.25.
            int rows = (count + columns - 1) / columns;
            camera.Size = Math.Max(rows * 1.65f, columns * 0.85f);
            // Columns are centred on 0: four of them stand at -4.2, -1.4, 1.4 and 4.2. Rows go
            // downwards, 3.2 apart.
            Vector3 Place(int i) =>
                new((i % columns - (columns - 1) / 2f) * 2.8f, (rows / 2f - i / columns - 0.95f) * 3.2f, 0);
            ModelAnimator[] figures = [.. Enumerable.Range(0, count).Select(i => stand(i, Place(i)))];
            driver.Step();
            studio.Shoot("art-heroes-" + name);
            // The next sheet uses the same camera and the same places, so these figures must go
            // first.
            foreach (var figure in figures)
                figure.Object.Destroy();
        }

        string[] heroes = Heroes;
        int count = heroes.Length;
        Sheet("own", 4, count, (i, at) => Stand(heroes[i], at, 160, "Idle", 0));
        string[][] looks =
        [
            ["Army"],
            ["General"],
            ["Consul"],
            ["E0", "Bambo", "Claw", "LegionShield"],
        ];
        // With as many columns as heroes, i % count picks the hero and i / count the look, giving
        // one row per look.
        Sheet(
            "gear",
            count,
            count * looks.Length,
            (i, at) => Dress(Stand(heroes[i % count], at, 160, "Idle", 0), looks[i / count])
        );
        (string Clip, float Share)[] moments =
        [
            ("Attack2", 0.27f),
            ("Attack2", 0.4f),
            ("Attack1", 0.4f),
            ("SAttack", 0.4f),
            ("ChangeWeapon", 0.5f),
            ("Dead", 1),
        ];
        Sheet(
            "clips",
            count,
            count * moments.Length,
            (i, at) => Stand(heroes[i % count], at, 125, moments[i / count].Clip, moments[i / count].Share)
        );
        string[] gestures = ["StandBy", "LevelUp", "ChangeCloth", "ChangeHead"];
        Sheet(
            "gestures",
            count,
            count * gestures.Length,
            (i, at) => Stand(heroes[i % count], at, 150, gestures[i / count], 0.4f)
        );
        string[] flights = ["FlyIdle", "FlyWalk", "FlyAttack1", "FlySAttack", "FlyStandBy"];
        // The first row is Athena and the second DragonK, each going through the same five clips.
        Sheet(
            "flight",
            flights.Length,
            2 * flights.Length,
            (i, at) => Stand(i < flights.Length ? "Athena" : "DragonK", at, 135, flights[i % flights.Length], 0.4f)
        );
    }

    /// <summary>
    /// Turns directions on the picture into ground directions by 45 degrees; dividing by the root
    /// of 2 keeps lengths. One step right becomes about (0.71, 0, 0.71).
    /// </summary>
    private static Vector3 OnGround(float right, float up) => new Vector3(right - up, 0, right + up) / MathF.Sqrt(2);

    /// <summary>
    /// Play must come before Seek, because the length is read from the clip then playing. Share 0
    /// is its start and 1 its end, and zero speed holds the pose while the engine steps.
    /// </summary>
    private static ModelAnimator Stand(string kind, Vector3 at, float yaw, string clip, float share)
    {
        var figure = Resources
            .Require<Model>("Models/" + kind)
            .Assemble(new SceneObject(kind) { Position = at, Euler = new(0, yaw, 0) });
        figure.Play(clip);
        figure.Seek(figure.Clip!.Length * share);
        figure.Speed = 0;
        return figure;
    }

    /// <summary>
    /// Looks apply in order, so a later one replaces an earlier mesh in the same slot. Slots for
    /// which no mesh is found stay as they are.
    /// </summary>
    private static ModelAnimator Dress(ModelAnimator figure, string[] looks)
    {
        foreach (string look in looks)
        foreach (string slot in Enumerable.Range(0, 6).SelectMany(HeroGear.SlotsOf))
            if (HeroGear.Find(figure.Object.Name, look, slot) is { } mesh)
            {
                var renderer = figure.FindBone(slot)!.GetOrAdd<MeshRenderer>();
                (renderer.Mesh, renderer.Material) = (mesh, figure.Model.Material);
            }
        return figure;
    }
}
