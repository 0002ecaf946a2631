/*
 * Checks what small display components show after a stretch of game time: widgets over buildings,
 * drifting clouds, sprite sheets, a draggable model and a short-lived effect. Each test attaches
 * the component to a scene object, advances the game by steps or seconds, and reads the resulting
 * labels, sizes, offsets or visibility. The game, the home scene and the pointer driver come from
 * the base class.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

/// <summary>The widgets above buildings and heroes, and the small components of effects.</summary>
public sealed class DisplayTests : Village.VillageTest
{
    [Fact]
    public void BadgeLevelAndCallBarShowTheirTextsAndGiveTheirDisplaysBack()
    {
        QVBuilding owner = Game.Building(BID_TownCenter);
        var badge = owner.Object.Add<EmpireBadge>();
        var level = owner.Object.Add<HeroLevel>();
        var call = owner.Object.Add<CallBar>();
        badge.Init(5, EmpireCastle.BannerSprite(3), "Legion");
        level.Init(2, level: 12, star: 35);
        call.Init(3, (int)QVGlobal.ServerTimeStamp + 100, 200, HID_Athena);
        // The call ends 100 seconds from now out of 200. After 50 more seconds 50 are left, so the
        // bar must stand at 150 / 200 = 0.75.
        Game.Skip(TimeSpan.FromSeconds(50));

        Assert.Equal("Legion", Part<Label>(badge, "Name").Text);
        // 35 stars fall in the tier that begins no higher than 30, so the outline must match that
        // of 30.
        Assert.Equal(
            (Utility.ToLevelString(12), StarTier.Of(30).Outline),
            (Part<Label>(level, "Name").Text, Part<Label>(level, "Name").Outline)
        );
        Assert.Equal(0.75f, Part<ProgressBar>(call, "Progress Bar").Value, 0.02f);
        Assert.NotNull(Atlas.Default.Find(Part<Image>(call, "IconRoot/Icon").SpriteName!));
        foreach (QVObjectUI widget in (QVObjectUI[])[badge, level, call])
        {
            SceneObject display = widget.objectUI!.ui;
            Assert.True(display.ActiveInTree);
            // Clearing the widget must hide its display, which was active until then.
            widget.Clear();
            Assert.False(display.ActiveInTree);
        }

        // The parts belong to the widget's display object, not to the building that carries the
        // component, so the search starts there.
        static T Part<T>(QVObjectUI widget, string name)
            where T : class => widget.objectUI!.ui.FindChild(name)!.Get<T>()!;
    }

    /// <summary>The name, with its level when it has one, sits just over the timer, as the timer sits on the roof.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNameOfABuildingAtWorkSitsJustOverItsTimer(bool goingUp)
    {
        // A hut for the builder, and stores to pay with.
        Game.SetUpVillage(
            (BID_TownCenter, 5, 10, 10),
            (BID_Hut, 1, 6, 6),
            (BID_GoldMine, 4, 20, 20),
            (BID_Barn, 4, 24, 20)
        );
        // A new storage has no level to show, while the upgraded mine does, so the two rows cover
        // both forms of the name.
        if (goingUp)
        {
            Game.Buy(ShopUI.Catalog.Resource, BID_GoldStorage);
            Game.ConfirmPlacing();
        }
        else
            Game.Upgrade(Game.Building(BID_GoldMine));
        QVBuilding building = Game.Select(goingUp ? BID_GoldStorage : BID_GoldMine);
        Game.Run(0.5);

        SceneObject brief = building.Get<BriefInfo>()!.objectUI!.ui;
        Extent time = PixelsOf(building.Get<UpgradeBar>()!.objectUI!.ui.FindChild("Time")!);
        // Pixels count upwards: the lowest line shown is the level, or the name alone while it has no level.
        SceneObject lowest = ((string[])["Level", "Name"])
            .Select(part => brief.FindChild(part)!)
            .First(part => part.Get<Label>()!.Text.Length > 0);
        // The gap runs from the lower edge of the text to the upper edge of the timer. Below 0
        // they would overlap, and from 20 pixels on the name would float too far above.
        float gap = PixelsOf(lowest).Min.Y - time.Max.Y;
        Assert.True(gap is >= 0 and < 20, $"{gap}: {lowest.Name} {PixelsOf(lowest)} over {time}");
    }

    [Fact]
    public void TheFirstCloudComesAfterTwoSecondsAndTheNextAfterTwentyMore()
    {
        SceneObject sky = UIRoots.Popups.AddGroup("Sky");
        SceneObject[] clouds = [sky.AddGroup("Cloud"), sky.AddGroup("Cloud")];
        sky.Add<RandCloud>().Begin(1000, 900);
        // The seconds add up: none at 1.9, one at 2.1, still one at 21.6 and two at 22.6. That
        // puts the second cloud about 20 seconds after the first.
        foreach (var (seconds, shown) in ((double, int)[])[(1.9, 0), (0.2, 1), (19.5, 1), (1, 2)])
        {
            Game.Run(seconds);
            Assert.Equal(shown, clouds.Count(cloud => cloud.ActiveSelf));
        }
    }

    [Fact]
    public void ASheetThatIsNotSquareShowsEachFrameOnce()
    {
        SceneObject plane = Home.root.AddChild("Plane");
        var material = new Material();
        plane.Add<MeshRenderer>().Material = material;
        plane.Add<UnitPlane>();
        plane.Add<FaceCamera>();
        // Four columns by two rows make 8 frames, fewer than the 20 steps below, so the animation
        // has time to wrap round.
        plane.Add<SpriteAnimator>(sheet => (sheet.x, sheet.y) = (4, 2));
        HashSet<Vector2> frames = [];
        for (int i = 0; i < 20; i++)
        {
            Game.Step();
            frames.Add(material.UvOffset);
        }
        // The set drops repeats, so a count of 8 means that every frame was shown. Offsets below 1
        // keep each of them on the sheet.
        Assert.Equal(8, frames.Count);
        Assert.All(frames, frame => Assert.True(frame is { X: < 1, Y: < 1 }));
    }

    [Fact]
    public void AModelTurnsWithASidewaysDragAndAFinishedEffectGoes()
    {
        SceneObject model = Home.root.AddChild("Model");
        SceneObject handle = UIRoots.Popups.AddGroup("Handle");
        handle.Add<BoxCollider>().Size = new Vector3(300, 300, 1);
        // Scaling by the Y axis alone lets only the sideways part of the drag turn the model.
        handle.Add<UIRotateObject>(turn => (turn.target, turn.scale) = (model, Vector3.UnitY));
        Image icon = handle.AddImage("Icon", "panel", default);
        icon.Object.Add<PixelPerfecter>().maxSize = 10;
        Game.Step();
        Vector2 middle = Driver.ScreenPoint(handle);
        Game.Drag(middle, middle + new Vector2(60, 60));
        // Repeat brings the angle into 0 to 360, so 290 to 340 means a turn of 20 to 70 degrees in
        // the negative direction.
        Assert.InRange(Maths.Repeat(model.LocalEuler.Y, 360), 290, 340);
        // The larger side is brought to maxSize, whichever side that is.
        Assert.Equal(10, MathF.Max(icon.Size.X, icon.Size.Y), 0.01f);

        model.Add<EffectAnimDestory>();
        // The component must remove its whole object, not just itself, within 0.6 seconds.
        Game.Run(0.6);
        Assert.False(model.Alive());
    }
}
