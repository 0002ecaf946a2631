/*
 * Checks that the Bakery bakes each distinct frame once, finds it again in the cache, and recovers
 * when the cache is stale, damaged, incomplete or unwritable. Load makes a new Bakery and ArtCache
 * on every call, so only the folder carries anything from one run to the next. The tests alter the
 * files in that folder between runs and judge by FramesBaked and by comparing pixels. One test
 * also compares the hash of a model digested while it is built with that of the whole model.
 */
using static Vantor.Art.Palette;

namespace Vantor.Art.Tests;

public sealed class BakeryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void BakesEqualFramesOnceAndThenReadsThemFromTheCache()
    {
        // Three frames, of which the first and third are the same ball, make two bakes.
        var (first, baked) = Load(Balls(0.3, 0.5, 0.3));
        Assert.Equal(2, baked);

        var (second, bakedAgain) = Load(Balls(0.3, 0.5, 0.3));
        Assert.Equal(0, bakedAgain);
        // Equal frames share one Picture object, not merely equal pixels.
        Assert.Same(second[0], second[2]);
        Assert.Equal(first[1].Pixels, second[1].Pixels);
        Assert.Equal(first[1].Pivot, second[1].Pivot);
    }

    [Theory]
    [InlineData(0.3, 0, false)]
    [InlineData(0.4, 1, false)]
    [InlineData(0.3, 0, true)]
    [InlineData(0.4, 1, true)]
    public void ANewBuildBakesOnlyWhatChanged(double radius, int expected, bool keysFirst)
    {
        Load(Balls(0.3));
        // The index holds the keys for one build of the module, so deleting it leaves what a new
        // build finds: pictures without known keys. The models must then be built to get their
        // keys; radius 0.3 matches a cached picture and bakes 0, radius 0.4 bakes 1.
        File.Delete(Directory.GetFiles(_folder.Path, "*.index").Single());
        var bakery = new Bakery(new ArtCache(_folder.Path));
        if (keysFirst)
        {
            bakery.LearnKeys([Balls(radius)]);
            Assert.True(bakery.Modelled);
        }
        var pictures = bakery.Load([Balls(radius)])[0];
        Assert.Equal(expected, bakery.FramesBaked);
        Assert.Equal(Load(Balls(radius)).Pictures[0].Pixels, pictures[0].Pixels);

        var again = new Bakery(new ArtCache(_folder.Path));
        again.LearnKeys([Balls(radius)]);
        // The keys were stored by the bakery before, so this one learns them without building a
        // model.
        Assert.False(again.Modelled);
    }

    /// <summary>
    /// With (1, 1) the loop ends before i reaches 1 and no mask is set; with (60, 20) the first
    /// twenty balls become the mask.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(60, 20)]
    public void ADigestedModelHashesAsTheWholeOne(int balls, int maskedBalls)
    {
        void Build(Sculpt m)
        {
            for (int i = 0; i < balls; i++)
            {
                if (i == maskedBalls)
                    m.MaskSoFar();
                m.Ball(Red, i, 1, 0, 0.4);
            }
        }
        var whole = Sculpt.Of(Build);
        Assert.True(balls == 1 || whole.Faces.Length > 2 * 4096, "the model must outgrow the digest's run");

        var digest = new System.IO.Hashing.XxHash128();
        var digested = new Sculpt();
        // The digest must be attached before building, as faces are hashed while they are made and
        // not kept. FinishDigest has to come before the hash is read, so that the last faces are
        // in it.
        digested.Digest(digest);
        Build(digested);
        digested.FinishDigest();

        Assert.Equal(
            System.IO.Hashing.XxHash128.HashToUInt128(
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(whole.Faces)
            ),
            digest.GetCurrentHashAsUInt128()
        );
        Assert.Equal(whole.MaskFaces, digested.MaskFaces);
        Assert.True(digested.Faces.IsEmpty);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(1)]
    public void ADamagedCacheIsBakedAgain(double shareKept)
    {
        var (sound, _) = Load(Balls(0.3));
        foreach (string file in Directory.GetFiles(_folder.Path))
        {
            byte[] bytes = File.ReadAllBytes(file);
            // One bit is flipped a third of the way in, then the file is cut: to nothing at 0, to
            // half at 0.5, and at 1 it keeps its length so that only the flipped bit gives it
            // away.
            bytes[bytes.Length / 3] ^= 1;
            File.WriteAllBytes(file, bytes[..(int)(bytes.Length * shareKept)]);
        }
        var (mended, baked) = Load(Balls(0.3));
        Assert.Equal(1, baked);
        Assert.Equal(sound[0].Pixels, mended[0].Pixels);
        Assert.Equal(0, Load(Balls(0.3)).Baked);
    }

    [Fact]
    public void WhatIsLeftToBakeIsWhatTheCacheLacks()
    {
        var bakery = new Bakery(new ArtCache(_folder.Path));
        var balls = Balls(0.3);
        Assert.Single(bakery.Unbaked([balls]));
        bakery.Load([balls]);
        Assert.Empty(bakery.Unbaked([balls]));
        // The index survives and the key is still known, but without its picture the frame counts
        // as unbaked.
        foreach (string file in Directory.GetFiles(_folder.Path, "*.frames"))
            File.Delete(file);
        Assert.Single(bakery.Unbaked([balls]));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenStillGivesPictures()
    {
        // A file stands where the cache folder should be, so nothing can be written below it; the
        // pictures still come back and the failure is kept in Trouble.
        string blocked = Path.Combine(_folder.Path, "file");
        File.WriteAllText(blocked, "");
        var cache = new ArtCache(blocked);
        Assert.Single(new Bakery(cache).Load([Balls(0.3)])[0]);
        Assert.NotNull(cache.Trouble);
    }

    [Fact]
    public void BakeriesThatOverlapKeepEachOthersKeys()
    {
        var cache = new ArtCache(_folder.Path);
        var other = new Family("OtherBalls", Sheet.World, Shot.World).Stills(
            "",
            1,
            (m, _) => m.Ball(Red, 0, 1, 0, 0.4)
        );
        bool started = false;
        // The first bakery has read the index when it reports progress; the second reads and writes it meanwhile.
        void StartAnother(float _)
        {
            // Progress may be reported more than once, and the second bakery must run only once.
            if (!started)
                new Bakery(cache).Load([other]);
            started = true;
        }
        new Bakery(cache, StartAnother).Load([Balls(0.3)]);

        // The index is read for the module's version id. Both families must be there although the
        // first bakery wrote after the second.
        var index = cache.ReadIndex(typeof(Bakery).Module.ModuleVersionId);
        Assert.Equal(["Balls", "OtherBalls"], index.Keys.Order());
    }

    /// <summary>
    /// One frame for each radius, under the same path, so calls with other radii look like an
    /// edited family.
    /// </summary>
    private static Family Balls(params double[] radii) =>
        new Family("Balls", Sheet.World, Shot.World).Stills("", radii.Length, (m, i) => m.Ball(Red, 0, 1, 0, radii[i]));

    private (Picture[] Pictures, int Baked) Load(Family family)
    {
        var bakery = new Bakery(new ArtCache(_folder.Path));
        return (bakery.Load([family])[0], bakery.FramesBaked);
    }
}
