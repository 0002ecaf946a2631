namespace Vantor.Wars;

/// <summary>The force-war map's force choice: the three forces to join, and the force of the player's guild under them.</summary>
internal sealed class CW2ForceChoice
{
    private const float Width = 900;

    public readonly SceneObject Root;
    public readonly CW2ForceIcon[] Icons;

    /// <summary>The guild's force, shown only when the guild has one.</summary>
    public readonly SceneObject GuildForce;
    public readonly Image GuildForceIcon;

    public CW2ForceChoice(CW2CityManager map, SceneObject parent)
    {
        Root = parent.AddGroup("ForceChoice");
        // Clear of the chat's tab on both sides, so that it stays centred; a 4:3 screen shrinks it.
        Root.Add<FitWidth>().Width = Width + 2 * (VZChatManager.ToggleWidth + Theme.Gap);
        Root.AddImage("Bg", "panel", (0, -10, Width, 470));
        Root.AddRibbon("Title", nameof(L.CW_SelectForce), 0, 214, 420);
        Icons = new CW2ForceIcon[3];
        for (int i = 0; i < 3; i++)
            Icons[i] = CW2ForceIcon.Add(Root, QVObjectID.FCID_ONE + i, (-280 + i * 280, -10, 250, 360), map);
        GuildForce = Root.AddGroup("UnionForce", 0, -222);
        // The label ends where the flag begins, so that both stand centred under the cards.
        GuildForce.AddText("Label", nameof(L.CW_UnionForce), (-55, 0, 300, 30), Theme.Body, Pivot.Right);
        GuildForceIcon = GuildForce.AddIcon("Icon", null, (120, 0, 30, 30));
    }

    public void Refresh()
    {
        foreach (var icon in Icons)
            icon.Refresh();
        var guild = CityWar2Data.Instance.mUnionForce;
        GuildForce.SetActive(guild != PlayerData.NoForce);
        if (guild != PlayerData.NoForce)
            GuildForceIcon.SpriteName = QVUtility.GetForceIcon(guild);
    }
}
