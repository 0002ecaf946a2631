using System.Globalization;

namespace Vantor.Guild;

/// <summary>
/// One side of a fight between guilds: a player or a guild, its banner, its server and what it won. The challenge and
/// empire-war log cards, the war map's head, the war's result card and its battle list each show two; each lays out
/// the parts it shows and leaves the others out.
/// </summary>
public sealed class GuildSide : Component
{
    /// <summary>The banner of one who is in no guild.</summary>
    public const int NoBanner = -1;

    /// <summary>The player's name, or the guild's where the side has no guild line.</summary>
    public UILabelEx name = null!;
    public UILabelEx? guild;
    public UILabelEx? server;
    public UILabelEx? star;
    public UILabelEx? destroy;
    public UILabelEx? score;
    public Image? banner;
    public Image? portrait;
    public int portraitSize;

    public static GuildSide Add(SceneObject group) => group.Add<GuildSide>();

    /// <summary>Destruction to the hundredth, as every screen of a war prints it.</summary>
    public static string DestructionText(double percent) =>
        percent.ToString("0.00", CultureInfo.InvariantCulture) + "%";

    public void ShowPlayer(string? player, QVObjectID face)
    {
        name.Text = player ?? "";
        if (portrait != null)
            LogoData.SetLogoDataIcon(portrait, face, portraitSize);
    }

    /// <summary>The guild's name and banner; one in no guild shows neither.</summary>
    public void ShowGuild(string? guildName, int bannerId)
    {
        (guild ?? name).Text = bannerId == NoBanner ? "" : guildName ?? "";
        banner?.SpriteName = bannerId == NoBanner ? null : $"ES{bannerId}";
    }

    public void ShowServer(int serverId) => server?.Text = QVUtility.GetServerName(serverId);

    public void ShowResult(int stars, double destruction, int points)
    {
        star?.Text = stars.ToString(CultureInfo.InvariantCulture);
        destroy?.Text = DestructionText(destruction);
        score?.Text = points.ToString(CultureInfo.InvariantCulture);
    }
}
