namespace Vantor.UI;

/// <summary>Publishes the root under which windows are made. It is absent outside the game scene.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class TutWidgetReference : Component
{
    public SceneObject m_RootPop = null!;

    public static TutWidgetReference? sInstance
    {
        get => field.Alive() ? field : null;
        private set;
    }

    protected override void Wake() => sInstance = this;

    private static void Forget() => sInstance = null;
}
