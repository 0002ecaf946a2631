/*
 * Covers the limits on effects and the pooling behind them: the throttle, the collect effect's
 * pause per building, and the reuse of interface widgets. The pool's list length serves as the
 * count of effects shown. Each test gets its own sandbox, which also collects the warnings that
 * are checked.
 */
using Vantor.Playtest;

namespace Vantor.Tests.Scene;

public sealed class EffectTests : IDisposable
{
    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void ABurstIsFollowedByABlackout()
    {
        var throttle = new EffectThrottle(burst: 6, blackoutSeconds: 0.5f);
        Assert.Equal(6, Passed());
        throttle.Advance(0.4f);
        // All 20 tries are refused, and they do not prolong the blackout: 0.4 + 0.2 seconds is
        // enough to end it.
        Assert.Equal(0, Passed());
        throttle.Advance(0.2f);
        Assert.Equal(6, Passed());

        int Passed() => Enumerable.Range(0, 20).Count(_ => throttle.TryPass());
    }

    [Fact]
    public void ABuildingShowsItsCollectOnceInTwoSecondsAndAMissingTemplateIsLoggedOnce()
    {
        VZEffectManager effects = VZEffectManager.instance;
        SceneObject coins = effects._templates[EffectName.SelectGold] = new Template("Coins", _ => { }).Prototype;
        effects._templates.Remove(EffectName.PutDown);
        // The pool starts empty, so whatever the list holds later was made by the effect calls.
        ObjectPoolManager.New(coins, 0);

        foreach (int building in (int[])[1, 1, 2, 2])
            effects.EffectSelectGold(default, building);
        // The repeat for each building is swallowed, while building 2 is not held up by building
        // 1.
        Assert.Equal(2, ObjectPoolManager.GetList(coins).Count);
        _box.Run(2.1);
        effects.EffectSelectGold(default, 2);
        Assert.Equal(3, ObjectPoolManager.GetList(coins).Count);

        effects.EffectPutDown(default, 3);
        effects.EffectPutDown(default, 3);
        Assert.Single(_box.Warnings, warning => warning.Contains("Effect/PutDown"));
    }

    [Fact]
    public void WidgetsComeOutHiddenAndTheLastReturnedIsReusedFirst()
    {
        SceneObject template = new Template("Bar", bar => bar.LocalScale = new Vector3(2)).Prototype;
        VZObjectUIPoolManager.instance.InitList(ObjectUIType.CallBar, template, 1);
        ObjectUI?[] taken = [.. Enumerable.Range(0, 5).Select(_ => VZObjectUIPoolManager.GetUI(ObjectUIType.CallBar))];
        // The pool was filled with one widget, so it has to grow to hand out five different ones.
        Assert.Equal(5, taken.Distinct().Count(widget => widget is { ui.ActiveSelf: false }));

        // Kept aside because Recycle sets the caller's reference to null.
        ObjectUI? returned = taken[3];
        VZObjectUIPoolManager.Recycle(ref taken[1]);
        VZObjectUIPoolManager.Recycle(ref taken[3]);
        Assert.Null(taken[3]);
        Assert.Same(returned, VZObjectUIPoolManager.GetUI(ObjectUIType.CallBar));
        // A type without a list yields null instead of an exception.
        Assert.Null(VZObjectUIPoolManager.GetUI(ObjectUIType._End));
    }
}
