/*
 * Checks the troop sprites and hero models against the tables and code that use them. Troops are
 * looped over in one test, while Heroes feeds the two hero theories one kind at a time. The
 * constructor loads the content tables after the Driver field is set up, so the order of the two
 * matters if either is moved.
 */
using Quorvane;

namespace Vantor.Tests.Art;

/// <summary>The figures against the tables that they are drawn for.</summary>
public sealed class FigureArtTests : IDisposable
{
    private const int MostTriangles = 1600,
        MostTrianglesInASuit = 2000;

    private static readonly string[] Facings = ["U", "RU", "R", "RD", "D"];
    private static readonly string[] Actions = ["Idle", "Walk", "Attack", "Dead"];
    private static readonly string[] OneShots = ["StandBy", "LevelUp", "ChangeCloth", "ChangeHead", "ChangeWeapon"];

    private readonly Driver _driver = new();

    public FigureArtTests() => ContentTables.Load();

    /// <summary>
    /// xUnit reads this without an instance, so it may not depend on the constructor. Distinct
    /// drops enum names that share a value, which would repeat a case.
    /// </summary>
    public static TheoryData<QVObjectID> Heroes =>
        [
            .. Enum.GetValues<QVObjectID>()
                .Distinct()
                .Where(kind => kind is >= QVObjectID.HID_Centurion and <= QVObjectID.HID_Sylph),
        ];

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Every_troop_has_its_clips_and_its_swing_spans_the_hit()
    {
        foreach (var (kind, row) in QVUtility.GetAvatarPredefinedData().GetData())
        {
            string name = kind.ToNoPrefix();
            var library = Resources.Require<SpriteLibrary>("Sprites/" + name);
            Assert.All(
                Actions.SelectMany(action => Facings.Select(facing => name + action + facing)),
                clip => Assert.NotNull(library.Find(clip))
            );
            Assert.NotNull(Atlas.Default.Find(kind.ToString()));
            var attack = library.Find(name + "AttackR")!;
            // The swing must last at least 0.25 seconds past the hit and no longer than the attack
            // interval. With a hit at 0.5 and an interval of 1.5, 10 frames at 10 per second last
            // 1 second and pass.
            if (kind != QVObjectID.AID_Airship)
                Assert.InRange(
                    attack.Frames.Length / attack.FrameRate,
                    row.attackTriggerTime + 0.25f,
                    row.attackInterval
                );
        }
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_hero_has_its_clips_and_is_light_enough_to_draw_live(QVObjectID kind)
    {
        var model = Resources.Require<Model>("Models/" + kind.ToNoPrefix());

        Assert.All(
            ["Idle", "Walk", "Attack1", "Attack2", "SAttack", "Dead"],
            clip => Assert.NotNull(model.FindClip(clip))
        );
        foreach (var clip in OneShots.Select(name => model.FindClip(name)!))
            Assert.Contains(clip.Events, e => e.Method == "SingleActComplete" && e.Time < clip.Length);
        Assert.NotNull(Atlas.Default.Find(kind.ToString()));
        Assert.InRange(Triangles(model.Bones.Select(bone => bone.Mesh)), 1, MostTriangles);
        // A bone for which the suit has no mesh keeps its bare one, so the sum is the whole
        // dressed figure.
        var suited = model.Bones.Select(bone => HeroGear.Find(kind.ToNoPrefix(), "Consul", bone.Name) ?? bone.Mesh);
        Assert.InRange(Triangles(suited), 1, MostTrianglesInASuit);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Every_piece_that_a_hero_can_wear_has_a_mesh_for_a_bone(QVObjectID kind)
    {
        string name = kind.ToNoPrefix();
        var bones = Resources.Require<Model>("Models/" + name).Bones;
        foreach (var piece in ItemAssets.Instance.cnf_item_equipments.Where(piece => piece.IsHeroClassMatch(kind)))
        foreach (string slot in HeroGear.SlotsOf((int)piece.part))
        {
            Assert.Contains(bones, bone => bone.Name == slot);
            Assert.True(HeroGear.Find(name, piece.subName.ToString(), slot) != null, $"{piece.subName} {slot}");
        }
    }

    /// <summary>
    /// Three indices make a triangle; a bone without a mesh counts as 0.
    /// </summary>
    private static int Triangles(IEnumerable<Mesh?> meshes) => meshes.Sum(mesh => mesh?.Indices.Length / 3 ?? 0);
}
