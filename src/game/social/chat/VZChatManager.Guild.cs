namespace Vantor.Social;

// The guild tab's heading, which a type of its own keeps; the window's members lead there.
public partial class VZChatManager
{
    [NotCopied]
    private GuildHeading? _guild;

    private GuildHeading Heading => _guild!;

    public SceneObject m_HasUnionRoot => Heading.HasRoot;
    public SceneObject m_NoUnionRoot => Heading.NoneRoot;
    public UILabelEx m_UnionName => Heading.Name;
    public UILabelEx m_UnionLevel => Heading.Level;
    public Image m_UnionBanner => Heading.Banner;
}
