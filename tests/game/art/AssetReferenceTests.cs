/*
 * Searches the game's source text, its enums and its templates for the names of art and sound, and
 * checks that the resources or the atlas hold them. NamesInCode turns a pattern into names and
 * AssertNoneMissing reports the absent ones together in one message. The remaining tests cover
 * what is drawn and logged for a missing name, and how effects end and return to their pool. They
 * read the log through the Driver, which xUnit makes anew for each test case along with the class.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Vantor.Tests.Art;

/// <summary>Code asks for art and sound by name, and in play a wrong name only logs a line. Here it fails.</summary>
public sealed class AssetReferenceTests : IDisposable
{
    /// <summary>
    /// A quoted name that ends in a word character, so a bare prefix such as "Fx/" does not match.
    /// The blanks around the quotes are only layout, because the patterns run with
    /// IgnorePatternWhitespace; a blank that must match is written \s.
    /// </summary>
    private const string Name = """ "(?<name>[\w/-]*\w)" """;

    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Each case pairs a folder to put before the name with the calls that take such a name. The
    /// optional tail after a colon picks up the other half of a conditional: PlaySE(far ? "A" :
    /// "B") yields Audio/A and Audio/B.
    /// </summary>
    [Theory]
    [InlineData("", """ "(?<name>(Fx|Effect|Magic|Audio|BGM|Sprites|Icon|Ground|Models)/[\w/-]*\w)" """)]
    [InlineData(
        "Fx/",
        @"(AddFx|ShowArea|Fx\.Show|Fx\.Attach)\( ([^;""]|""\w+"",\s\w+\))*?"
            + Name
            + @"(?!,\s\w+\),) (\s:\s"
            + Name
            + ")?"
    )]
    [InlineData("Fx/", @"(AddFx|Fx\.Show|Fx\.Attach)\( [^;""]*? nameof\((?<name>\w+)\)")]
    [InlineData(
        "Audio/",
        @"(PlaySE\( | PlayAudio\( | Collect\(EffectName\.) [^;""]*?" + Name + @"(\s:\s" + Name + ")?"
    )]
    [InlineData("Audio/", @"(?<=PlaySE\([^;]*) =>\s" + Name)]
    [InlineData("Audio/", @"Sound\s(=>|=)\s" + Name)]
    public void Every_resource_named_in_the_code_exists(string folder, string pattern) =>
        AssertNoneMissing(NamesInCode(pattern).Select(name => folder + name), Resources.Exists);

    [Fact]
    public void Every_listed_effect_and_track_exists()
    {
        var effects = Enum.GetNames<EffectName>().Concat(Enum.GetNames<Quorvane.MapEffect>().SkipLast(1));
        // An effect that loads as a QVShootEffectBase needs a second resource of the same name
        // under Fx/.
        var shots = effects.Where(name => Resources.Load<QVShootEffectBase>("Effect/" + name) != null);
        AssertNoneMissing(
            [
                .. effects.Select(name => "Effect/" + name),
                .. shots.Select(name => "Fx/" + name),
                .. Enum.GetNames<BGMIndex>().Select(name => "BGM/" + name),
            ],
            Resources.Exists
        );
    }

    [Fact]
    public void Every_sprite_named_in_the_code_or_a_template_exists()
    {
        ContentTables.Load();
        // A literal followed by " +" is skipped, since it is only the start of a name put together
        // at run time.
        var assigned = NamesInCode(
            @"(SpriteName\s=|SetSpriteName\() (\s* | [^;""]*?\s\?\s)" + Name + @"(?!\s\+) (\s:\s" + Name + ")?"
        );
        var laidOut = Resources
            .AllPaths.ToArray()
            .Select(Resources.Load<Template>)
            .OfType<Template>()
            .SelectMany(template => template.Prototype.GetAllInChildren<Image>(includeInactive: true))
            .Select(image => image.SpriteName)
            .OfType<string>();
        AssertNoneMissing(assigned.Concat(laidOut), name => name == "" || Atlas.Default.Find(name) != null);
    }

    [Fact]
    public void A_missing_sprite_shows_the_unknown_one_and_is_logged_once()
    {
        string?[] names = ["no-such-sprite", "no-such-sprite", null];
        // The query is lazy: the images are made when ToArray runs below, so the warnings can be
        // checked only after that.
        var shown = names.Select(name => new SceneObject("Image").Add<Image>(image => image.SpriteName = name).Sprite);

        // A null name means no picture and gives null, while an unknown name gives the
        // placeholder.
        Assert.Equal([Atlas.Default.Unknown!, Atlas.Default.Unknown!, null], shown.ToArray());
        Assert.Contains("no-such-sprite", Assert.Single(_driver.Warnings));
    }

    [Fact]
    public void A_kind_without_sprites_is_drawn_as_the_unknown_one_and_logged_once()
    {
        // A hero is a live model, so its kind has no sprites.
        var bodies = Enumerable
            .Range(0, 2)
            .Select(_ => UnitLayout.AddSpriteBody(new SceneObject("Unit"), QVObjectID.HID_Artemis));
        var unknown = Resources.Require<SpriteLibrary>("Sprites/Unknown");

        Assert.All(bodies, body => Assert.Same(unknown, body.Get<AnimatedSprite>()!.Library));
        Assert.Same(unknown, GameArt.SpritesOf("Artemis"));
        Assert.Same(Resources.Require<SpriteLibrary>("Sprites/TownCenter"), GameArt.SpritesOf("BID_TownCenter"));
        Assert.Contains("Artemis", Assert.Single(_driver.Warnings));
    }

    [Fact]
    public void Effects_that_play_once_end_and_pooled_ones_play_again()
    {
        var effects = Resources
            .AllPaths.ToArray()
            .Where(path => path.StartsWith("Fx/") || path.StartsWith("Effect/"))
            .Select(Resources.Load<EffectPlayer>)
            .Where(player => player is { Ends: true })
            .Select(player => player!.Object)
            .ToArray();
        var pooled = Resources.Require<SceneObject>("Effect/BombHit");
        ObjectPoolManager.New(pooled, 1);
        // The second round shows that an instance handed back to the pool can be spawned and
        // played again.
        for (int round = 0; round < 2; round++)
        {
            SceneObject[] shown =
            [
                .. effects.Select(effect => ObjectPoolManager.Spawn(effect, default, Quaternion.Identity)),
            ];
            _driver.Step(2);
            Assert.All(shown, effect => Assert.True(effect.Alive() && effect.ActiveSelf, effect.Name));
            _driver.Run(5);
            // A pooled effect ends by being switched off and another by being destroyed, so either
            // state counts as ended.
            Assert.All(shown, effect => Assert.False(effect.Alive() && effect.ActiveSelf, effect.Name));
        }
        Assert.True(Assert.Single(ObjectPoolManager.GetList(pooled)).Alive());
    }

    private static void AssertNoneMissing(IEnumerable<string> names, Func<string, bool> exists)
    {
        string[] asked = [.. names.Distinct()];
        // Without this, a pattern that no longer matches anything would let its test pass
        // unnoticed.
        Assert.NotEmpty(asked);
        string missing = string.Join(", ", asked.Where(name => !exists(name)));
        Assert.True(missing == "", "Missing: " + missing);
    }

    /// <summary>
    /// The compiler fills in thisFile, so callers must leave it out. The first ".." removes the
    /// file name and the other three climb to the root that holds src. Line comments are cut before
    /// matching, and Captures is read because one match can hold several names.
    /// </summary>
    private static IEnumerable<string> NamesInCode(string pattern, [CallerFilePath] string thisFile = "") =>
        Directory
            .EnumerateFiles(Path.GetFullPath("../../../../src/game", thisFile), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
                Regex.Matches(
                    Regex.Replace(File.ReadAllText(file), "//.*", ""),
                    pattern,
                    RegexOptions.IgnorePatternWhitespace
                )
            )
            .SelectMany(match => match.Groups["name"].Captures)
            .Select(capture => capture.Value);
}
