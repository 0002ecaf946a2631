namespace Vantor.Core;

/// <summary>The atlas and font for an interface that is built before any scene data has loaded.</summary>
public sealed class QVInitHelper : Asset
{
    public Atlas main => Atlas.Default;
    public TextFont font => TextFont.Default;

    [ResourceSource]
    private static void Register() => Resources.Register("UI/" + nameof(QVInitHelper), () => new QVInitHelper());
}
