namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
public static class RuntimeSingle
{
    public static void Unpack(int key, out int idx, out int dif) => (idx, dif) = (key >> 2, key & 3);

    public static string GetName(int idx, int dif) => "";

    public static void LoadMap(List<ObjectData> output, byte[]? raw) { }
}
