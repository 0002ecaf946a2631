namespace Vantor.UI;

public static partial class UIKit
{
    // The face of a button sits above its lip and shadow.
    const float ButtonLip = 8;

    /// <summary>A glossy button with a caption, an icon, or both.</summary>
    public static ThemeButton AddButton(
        this SceneObject parent,
        string name,
        string text,
        Box box,
        Action? clicked,
        Tint tint = Tint.Green,
        string? icon = null
    )
    {
        var button = parent.AddBareButton(name, "button", tint, box, clicked);
        var face = box.Local.Trim(10, 1, 10, ButtonLip);
        if (icon != null)
        {
            float size = face.Height - 8;
            button.Icon = button.Object.AddIcon("Icon", icon, text == "" ? face.Inset(-4, 4) : face.Left(size));
            face = face.Trim(left: size + 2);
        }
        button.AddCaption(text, face, Math.Clamp(box.Height * 0.42f, 16, 28));
        return button;
    }

    /// <summary>A button that costs something: set its <see cref="ThemeButton.Price"/>. A caption goes above the price.</summary>
    public static ThemeButton AddPriceButton(
        this SceneObject parent,
        string name,
        string text,
        Box box,
        Action? clicked,
        Tint tint = Tint.Green
    )
    {
        var button = parent.AddBareButton(name, "button", tint, box, clicked);
        var face = box.Local.Trim(10, 4, 10, ButtonLip + 2);
        float captionHeight = text == "" ? 0 : face.Height * 0.44f;
        button.AddCaption(text, face.Top(captionHeight + 2), 18);
        button.Price = button.Object.AddPrice("Price", face.Trim(top: captionHeight));
        return button;
    }

    /// <summary>A symbol in a gold ring: green, orange, red, blue, teal or brown.</summary>
    public static ThemeButton AddRoundButton(
        this SceneObject parent,
        string name,
        string icon,
        Box box,
        Action? clicked,
        Tint tint = Tint.Teal
    )
    {
        var button = parent.AddBareButton(name, "round", tint, box, clicked);
        button.Icon = button.Object.AddIcon(
            "Icon",
            icon,
            box.Local.Inset(box.Width * 0.2f).Move(0, box.Height * 0.01f)
        );
        return button;
    }

    /// <summary>A large symbol on a gilded plaque, for the screen's edges: red, teal, blue, orange, green or white.</summary>
    public static ThemeButton AddPlaqueButton(
        this SceneObject parent,
        string name,
        string icon,
        string text,
        Box box,
        Action? clicked,
        Tint tint = Tint.Teal
    )
    {
        var button = parent.AddBareButton(name, "plaque", tint, box, clicked);
        var face = box.Local.Trim(bottom: 6);
        float size = Math.Clamp(box.Height * 0.2f, 14, 24);
        button.Icon = button.Object.AddIcon(
            "Icon",
            icon,
            face.Inset(box.Width * 0.12f).Move(0, text == "" ? 0 : size * 0.3f)
        );
        // The plaque's width within its gilded rim, so that a long caption shrinks no more than it must.
        button.AddCaption(text, face.Inset(4, 3).Bottom(size * 1.4f), size);
        return button;
    }

    /// <summary>A row of tabs standing on a gold rule. The first is selected, without a call.</summary>
    public static TabStrip AddTabs(
        this SceneObject parent,
        string name,
        Box box,
        Action<int>? selected,
        params (string Name, string Text)[] tabs
    )
    {
        const float WidestTab = 190;
        var group = parent.AddGroup(name, box);
        var strip = group.Add<TabStrip>();
        var cells = box
            .Local.Inset(Theme.Gap, 0)
            .Left(MathF.Min(box.Width - 2 * Theme.Gap, tabs.Length * WidestTab))
            .Columns(tabs.Length, 3);
        foreach (var (index, tab) in tabs.Index())
        {
            var button = group
                .AddGroup(tab.Name, cells[index])
                .MakeButton<ThemeButton>(cells[index].Size, () => strip.Select(index));
            (button.HoverScale, button.PressedScale) = (1, 0.97f);
            button.Background = button.Object.AddImage("Background", "tab", cells[index].Local);
            button.Caption = button.Object.AddText("Label", tab.Text, cells[index].Local.Trim(8, 5, 8, 3), Theme.Light);
            strip.Tabs.Add(button);
        }
        group.AddImage("Rule", "bar-yellow", box.Local.Bottom(6).Move(0, -2));
        strip.Show(0);
        strip.Selected = selected;
        return strip;
    }

    /// <summary>The game's lighting on a kit button: its face brightens while pressed or hovered, and
    /// <see cref="UIDisabled.SetState"/> greys it and switches its clicks.</summary>
    public static UIButtonEx AddLighting(this ThemeButton button) =>
        button.Object.Add<UIButtonEx>(light => light.m_Target = button.Background);

    /// <summary>The lighting on the face and the symbol of a kit button; while disabled both are grey and it is deaf.</summary>
    public static UIButtonEx3 AddLightings(this ThemeButton button) =>
        button.Object.Add<UIButtonEx3>(light =>
            light.m_Targets = button.Icon.Alive() ? [button.Background, button.Icon] : [button.Background]
        );

    static void AddCaption(this ThemeButton button, string text, Box box, float size) =>
        button.Caption = button.Object.AddText("Label", text, box, Theme.Light with { Size = size });

    static ThemeButton AddBareButton(
        this SceneObject parent,
        string name,
        string family,
        Tint tint,
        Box box,
        Action? clicked
    )
    {
        var button = parent.AddGroup(name, box).MakeButton<ThemeButton>(box.Size, clicked);
        button.Family = family;
        button.Background = button.Object.AddImage("Background", Theme.Sprite(family, tint), box.Local);
        return button;
    }
}
