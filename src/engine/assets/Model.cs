namespace Vantor.Engine;

/// <summary>A rigid part: a joint at a place in its parent (null for the model's root) and what is drawn there.</summary>
public sealed record Bone(string Name, string? Parent, Vector3 Position, Mesh? Mesh = null);

/// <summary>A bone's turn in degrees and its offset from rest, at a time in seconds.</summary>
public readonly record struct PoseKey(float Time, Vector3 Euler, Vector3 Offset = default);

/// <summary>The motion of one bone; keys in time order.</summary>
public sealed record BoneTrack(string Bone, PoseKey[] Keys)
{
    public (Vector3 Offset, Quaternion Rotation) Sample(float time)
    {
        int next = 0;
        while (next < Keys.Length - 1 && Keys[next].Time < time)
            next++;
        var (a, b) = (Keys[Math.Max(0, next - 1)], Keys[next]);
        float t = Maths.InverseLerp(a.Time, b.Time, time);
        return (Vector3.Lerp(a.Offset, b.Offset, t), Rotations.Euler(Vector3.Lerp(a.Euler, b.Euler, t)));
    }
}

/// <summary>A method called by name on the model's object and its parent when a clip passes a time.</summary>
public readonly record struct ClipEvent(float Time, string Method);

public sealed record ModelClip(string Name, float Length, bool Loops, BoneTrack[] Tracks, params ClipEvent[] Events);

/// <summary>A figure of rigid parts with its clips. Bones are listed parents first.</summary>
public sealed class Model(Bone[] bones, ModelClip[] clips) : Asset
{
    public IReadOnlyList<Bone> Bones => bones;
    public IReadOnlyList<ModelClip> Clips => clips;
    public Material Material { get; init; } = new();

    public ModelClip? FindClip(string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    /// <summary>Builds the figure on an object: a descendant for each bone, named after it, all drawn as one.</summary>
    public ModelAnimator Assemble(SceneObject root)
    {
        root.GetOrAdd<RenderGroup>();
        var joints = new SceneObject[bones.Length];
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            int parent = Array.FindIndex(bones, other => other.Name == bone.Parent);
            joints[i] = (parent < 0 ? root : joints[parent]).AddChild(bone.Name, bone.Position);
            if (bone.Mesh != null)
                joints[i].Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (bone.Mesh, Material));
        }
        return root.Add<ModelAnimator>(animator => animator.Bind(this, joints));
    }
}
