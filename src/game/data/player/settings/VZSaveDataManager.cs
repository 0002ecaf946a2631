namespace Vantor.Data;

/// <summary>Every setting that the game keeps on the device, with its key, form and default.</summary>
[AutoRecycle]
public partial class VZSaveDataManager : Component
{
    const string LanguageKey = "language";
    const string VersionCheckKey = "QVSysVersionCheck";
    const string ShopCatalogKey = "SHOPLOCC";
    const string ShopScrollKey = "SHOPLOCX";
    const QVObjectID FirstHero = (QVObjectID)601;
    const QVObjectID LastHero = (QVObjectID)611;

    static readonly ConfigData Defaults = new();

    readonly ConfigData _data = new();

    public static VZSaveDataManager instance { get; private set; } = null!;

    /// <summary>The options; their defaults in the scenes that run before the store exists.</summary>
    public static ConfigData Data => instance.Alive() ? instance._data : Defaults;

    public static QVObjectID HeroUIPage
    {
        get => (QVObjectID)Settings.GetInt("HUIP", (int)FirstHero);
        set
        {
            if (value is >= FirstHero and <= LastHero)
                Settings.SetInt("HUIP", (int)value);
        }
    }

    public static bool ForceWarCityChatShown
    {
        get => Settings.GetInt("FWCS", 1) == 1;
        set => SetBool("FWCS", value);
    }

    public static int EmojiBoardPage
    {
        get => Settings.GetInt("EBP");
        set
        {
            if (value >= 0)
                Settings.SetInt("EBP", value);
        }
    }

    /// <summary>Asks the next soft reset to check the game's version. Reading it clears it.</summary>
    public static bool VersionCheck
    {
        get
        {
            bool asked = Settings.GetInt(VersionCheckKey) == 1;
            Settings.Delete(VersionCheckKey);
            return asked;
        }
        set
        {
            if (value)
                Settings.SetInt(VersionCheckKey, 1);
            else
                Settings.Delete(VersionCheckKey);
        }
    }

    static void Clear() => instance = null!;

    protected override void Wake()
    {
        if (!instance.Alive())
            instance = this;
    }

    protected override void Start()
    {
        if (instance != this)
            return;
        _data.LoadFlags();
        _data.Apply(ConfigData.Flag.Sfx);
        _data.Apply(ConfigData.Flag.Music);
    }

    /// <summary>The shop catalogue last shown, 0 for none, and the scroll position in it.</summary>
    public static int GetShopLocation(out float x)
    {
        int catalog = Settings.GetInt(ShopCatalogKey);
        x = catalog == 0 ? 0 : Settings.GetFloat(ShopScrollKey);
        return catalog;
    }

    public static void SaveShopLocation(int catalog, float x)
    {
        if (catalog == 0)
        {
            Settings.Delete(ShopCatalogKey);
            Settings.Delete(ShopScrollKey);
            return;
        }
        Settings.SetInt(ShopCatalogKey, catalog);
        Settings.SetFloat(ShopScrollKey, x);
    }

    /// <summary>The name of the chosen language when the game has texts for it, else of the device's.</summary>
    public static string GetLanguage() => LanguageOf(Settings.GetInt(LanguageKey, -1), Runtime.Host.Locale);

    /// <summary>The language that the settings of a folder choose, for a game that cannot take that folder.</summary>
    public static string LanguageIn(string folder, string locale) =>
        LanguageOf(
            Settings.Peek(Path.Combine(folder, Settings.FileName))[LanguageKey]
                is System.Text.Json.Nodes.JsonValue value
            && value.TryGetValue(out int chosen)
                ? chosen
                : -1,
            locale
        );

    private static string LanguageOf(int chosen, string locale)
    {
        var language = (ConfigData.Language)chosen;
        bool hasTexts = language is >= ConfigData.Language.TC and <= ConfigData.Language.EN;
        return (hasTexts ? language : LanguageOfLocale(locale)).ToString();
    }

    public static ConfigData.Language GuessLanguage() => LanguageOfLocale(Runtime.Host.Locale);

    /// <summary>The language for a locale name such as "zh_TW.UTF-8" or "zh-Hans".</summary>
    public static ConfigData.Language LanguageOfLocale(string locale) =>
        locale.Split('_', '-', '.') switch
        {
            ["zh", "TW" or "HK" or "MO" or "Hant", ..] => ConfigData.Language.TC,
            ["zh", ..] => ConfigData.Language.CN,
            _ => ConfigData.Language.EN,
        };

    public static void SaveLanguage()
    {
        if (Enum.TryParse(L.Language, out ConfigData.Language language))
            Settings.SetInt(LanguageKey, (int)language);
    }

    public void SaveTutorialData(int step) => VZPlayerManager.Me.SetTutorial(step);

    static void SetBool(string key, bool value) => Settings.SetInt(key, value ? 1 : 0);
}
