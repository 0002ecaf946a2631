namespace Vantor.Engine;

/// <summary>A named run of frames.</summary>
public sealed record SpriteClip(string Name, Sprite[] Frames, float FrameRate = 8, bool Loops = true);

/// <summary>The clips of one unit, building or effect. A clip's id is its index.</summary>
public sealed class SpriteLibrary(params IEnumerable<SpriteClip> clips) : Asset
{
    private readonly SpriteClip[] _clips = [.. clips];

    public IReadOnlyList<SpriteClip> Clips => _clips;

    /// <summary>-1 when there is no such clip.</summary>
    public int IdOf(string name)
    {
        for (int id = 0; id < _clips.Length; id++)
            if (_clips[id].Name == name)
                return id;
        return -1;
    }

    public SpriteClip? Find(string name) => IdOf(name) is >= 0 and var id ? _clips[id] : null;
}
