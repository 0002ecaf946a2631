namespace Vantor.UI;

public sealed partial class PopupMenu
{
    [Template("UI/Prefab/PopupMenu")]
    private static void Layout(SceneObject root)
    {
        var menu = root.Add<PopupMenu>();
        var body = root.AddGroup("Body", 0, 72);
        menu.m_Background = body.AddImage("Background", "panel", (0, -BaseHeight / 2, Width, BaseHeight)).Object;
        body.GetOrAdd<BoxCollider>().Size = new Vector3(Width, BaseHeight, 1);
        var head = body.AddGroup("Head", 0, -30);
        head.AddImage("Frame", "plaque-blue", (-98, 0, 46, 50));
        menu.m_Head = head.AddIcon("Portrait", null, (-98, 2, 40, 40));
        menu.m_LblLevel = head.AddText("Level", "", (-98, -22, 36, 16), Theme.Tiny);
        menu.m_LblName = head.AddText("Name", "", (16, 10, 150, 24), Theme.Heading with { Size = 20 }, Pivot.Left);
        menu.m_UnionIcon = head.AddIcon("Union", null, (-62, -14, 20, 20));
        menu.m_LblUnion = head.AddText("UnionName", "", (16, -14, 140, 18), Theme.Small, Pivot.Left);
        menu.m_BtnGrid = body.AddGroup("Grid", 0, -62);
        for (var i = 0; i < Captions.Length; i++)
        {
            var button = menu.m_BtnGrid.AddGroup($"{i}");
            var sender = button;
            button.OnClick(new Vector2(118, 46), () => menu.OnButtonClick(sender));
            button.AddImage("Bg", Captions[i].Sprite, (0, 0, 118, 46));
            button.AddText("Txt", Captions[i].Caption, (0, 2, 104, 30), Theme.Light with { Size = 17 });
            button.SetActive(false);
        }
    }
}
