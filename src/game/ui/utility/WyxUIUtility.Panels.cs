namespace Vantor.UI;

public static partial class WyxUIUtility
{
    /// <summary>The side of a building's picture at scale 1.</summary>
    public const float BuildingPictureSize = 128;

    public static float Aspect => Screen.Aspect;

    /// <summary>Switches the language and rewrites the labels on show. Hidden ones follow when they are next shown.</summary>
    public static void ChangeLanguage(string lang)
    {
        L.SetLanguage(lang);
        foreach (var label in Scenes.FindAll<UILabelEx>())
            label.UpdateLanguage();
        foreach (var hint in Scenes.FindAll<LocalizedPlaceholder>(includeInactive: true))
            hint.Localize();
        // The chat's cards write ranks and notices from their messages, not from keys.
        foreach (var ring in VZChatManager.instance?.m_TypeObjects ?? [])
            ring.Retext();
    }

    /// <summary>The field's hint by its key, kept in the language of the moment.</summary>
    public static void SetPlaceholder(this TextInput input, string key)
    {
        var hint = input.Object.Get<LocalizedPlaceholder>() ?? input.Object.Add<LocalizedPlaceholder>();
        hint.m_Key = key;
        hint.Localize();
    }

    /// <summary>Adds the divider that marks a gap in a list, and lets it be dragged as its neighbour is.</summary>
    public static void CreateListFault(
        SceneObject parent,
        SceneObject neighbour,
        Vector3 pos,
        float width,
        float height
    )
    {
        var divider = CreateDummy("...", parent, pos, typeof(Image), typeof(BoxCollider));
        var line = divider.Get<Image>()!;
        (line.SpriteName, line.Color) = ("V2_ConnectLine", Color.Grey);
        line.SnapToNativeSize();
        divider.Get<BoxCollider>()!.Size = new Vector3(new Vector2(width, height) / line.Size, 1);

        if (neighbour.Get<DragScroll>() is { } contents)
            SetDraggablePanel(divider, contents.Target);
        else if (neighbour.Get<DragObject>() is { } drag)
            divider.Add<DragObject>(own => (own.Target, own.DragScale) = (drag.Target, drag.DragScale));
    }

    /// <summary>A picture of the kind for a card; null when it has none.</summary>
    public static SceneObject? CreateBuildingUI(QVObjectID id, SceneObject parent, Vector3 pos, Vector3 scale)
    {
        string name = id.ToString();
        if (Atlas.Default.Find(name) == null)
            return null;
        var picture = parent.AddChild(name, pos);
        picture.LocalScale = scale;
        picture.AddIcon("Picture", name, (0, 0, BuildingPictureSize, BuildingPictureSize));
        return picture;
    }

    public static void SetDraggablePanel(SceneObject root, ScrollPanel? dp) => root.GetOrAdd<DragScroll>().Target = dp;

    public static void SetDraggablePanel(Component root, ScrollPanel? dp) => SetDraggablePanel(root.Object, dp);

    /// <summary>Jumps a list to an offset, along the axes that it scrolls.</summary>
    public static void RepositionDraggablePanel(ScrollPanel dp, float x, float y)
    {
        if (dp.Panel != null)
            dp.MoveTo(new Vector2(x, y));
    }

    /// <summary>Particles that are already out live on.</summary>
    public static void SetEmission(ParticleEmitter ps, bool on)
    {
        if (!on)
            ps.Stop(withChildren: false);
        else if (!ps.IsEmitting)
            ps.Play(withChildren: false);
    }
}
