namespace Vantor.Data;

// TODO(data): stand-ins that go when the real classes arrive.
public class LogoDataPreDefineData
{
    public QVObjectID logoID;
}

public class LogoData
{
    public static LogoData Instance { get; } = new();

    public static bool OnServerLogoData(int code, JsonObject data) => true;

    public void ResetUnlock(JsonList ids) { }
}
