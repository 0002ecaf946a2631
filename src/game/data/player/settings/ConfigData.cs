namespace Vantor.Data;

/// <summary>The option word. A change takes effect at once, and is kept only when <see cref="SaveFlags"/> runs.</summary>
public class ConfigData
{
    public const int DefaultFlags = 0x180403;

    const string FlagsKey = "QVSysFlags";
    const int QualityMask = 0b1110;
    const float FullVolume = 0.8f;

    /// <summary>Bit numbers of the word.</summary>
    public enum Flag
    {
        Time = 0,

        /// <summary>The lowest bit of the three-bit graphics quality.</summary>
        Quality = 1,
        Snow = 4,
        Rain = 5,
        TaskAutoShowComplete = 6,
        TaskGuildNonCancel = 7,
        DisableTrainNotification = 8,
        DisableBuildNotification = 9,
        AutoSelectNextSoldier = 10,
        HideEnchantEffect = 11,
        FindNearbyEmptySpace = 12,
        Water = 13,
        NotchMode = 14,
        DisableAutoPvpCamera = 15,
        OnClickCollect = 16,
        DisableHeroRecoverHint = 17,
        DisableMagicCastCheck = 18,
        Sfx = 19,
        Music = 20,
        DisableEmoji = 21,
    }

    public enum Language
    {
        TC,
        CN,
        EN,
        FR,
        GE,
        IT,
        KO,
        SP,
    }

    int _flags = DefaultFlags;

    public int qualityFlag => (_flags & QualityMask) >> 1;

    public bool this[Flag flag]
    {
        get => (_flags & (1 << (int)flag)) != 0;
        set
        {
            SetFlagWM(value ? ~0 : 0, 1 << (int)flag);
            Apply(flag);
        }
    }

    public void SetFlagWM(int value, int mask) => _flags = (value & mask) | (_flags & ~mask);

    public void SaveFlags() => Settings.SetInt(FlagsKey, _flags);

    /// <summary>Reads the word, and folds in the keys under which earlier versions kept three of its options.</summary>
    public void LoadFlags()
    {
        _flags = Settings.GetInt(FlagsKey, DefaultFlags);
        if (Settings.Has("qualityFlag"))
        {
            SetFlagWM(Settings.GetInt("qualityFlag") << 1, QualityMask);
            Retire("qualityFlag");
        }
        MigrateVolume("seVolume", Flag.Sfx);
        MigrateVolume("musicVolume", Flag.Music);
    }

    /// <summary>Makes the game follow one option's present value.</summary>
    public void Apply(Flag flag)
    {
        bool on = this[flag];
        switch (flag)
        {
            case Flag.Snow:
                MapEffectManager.SetActive(MapEffect.Snow, on);
                break;
            case Flag.Rain:
                MapEffectManager.SetActive(MapEffect.Rain, on);
                break;
            case Flag.Water:
                MapEffectManager.SetActive(MapEffect.Water, on);
                break;
            case Flag.HideEnchantEffect:
                if (VZSceneManager.Active is VZBuildSceneManager home)
                    foreach (RallyPoint post in home.mDictRallyPoint.OfType<RallyPoint>())
                        post.hero.OrNull()?.UpdateEquipment();
                break;
            case Flag.NotchMode:
                BuildUI.SetNotchMode(on);
                break;
            case Flag.Sfx when VZMusicManager.instance.Alive():
                VZMusicManager.instance.SetSEVolume(on ? FullVolume : 0);
                break;
            case Flag.Music when VZMusicManager.instance.Alive():
                VZMusicManager.instance.SetMusicVolume(on ? FullVolume : 0);
                break;
            case Flag.DisableEmoji:
                UIEmoji.ChangeEmojiState(!on);
                break;
        }
    }

    void MigrateVolume(string key, Flag flag)
    {
        if (!Settings.Has(key))
            return;
        this[flag] = Settings.GetFloat(key) == FullVolume;
        Retire(key);
    }

    // The word is stored before the old key goes, or the choice would be lost at the next start.
    void Retire(string key)
    {
        SaveFlags();
        Settings.Delete(key);
    }
}
