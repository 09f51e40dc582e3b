using System.Globalization;
using System.Runtime.CompilerServices;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Preferences;

/// <summary>
/// Reads saved values so that a damaged save cannot upset the game: a value of the wrong kind is ignored in favour
/// of the reader's default, a value out of range gives way to the nearest allowed one, and a warning names the key
/// (once per key). Reading never changes the store, so a value that was ignored is still there.
/// </summary>
public sealed class SavedValues(PreferenceStore store, Log log)
{
    readonly HashSet<string> warned = new(StringComparer.Ordinal);

    public PreferenceStore Store => store;

    /// <summary>An integer in [min, max]; false in <paramref name="asStored"/> when the stored value was not used as it stands.</summary>
    public int ReadInt(string key, int defaultValue, int min, int max, out bool asStored)
    {
        asStored = true;
        switch (store.KindOf(key))
        {
            case PreferenceKind.None:
                return defaultValue;
            case PreferenceKind.Int:
                int value = store.GetInt(key, defaultValue);
                if (value >= min && value <= max) return value;
                int fitted = Math.Clamp(value, min, max);
                Warn(key, $"holds {value}, outside {min}..{max}; {fitted} is used instead");
                asStored = false;
                return fitted;
            default:
                Warn(key, $"holds {Describe(key)}, not a whole number; {defaultValue} is used instead");
                asStored = false;
                return defaultValue;
        }
    }

    public int ReadInt(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue) =>
        ReadInt(key, defaultValue, min, max, out _);

    /// <summary>A switch stored as 0 or 1; anything else counts as the default.</summary>
    public bool ReadFlag(string key, bool defaultValue)
    {
        int fallback = defaultValue ? 1 : 0;
        if (store.KindOf(key) != PreferenceKind.Int) return ReadInt(key, fallback) == 1;
        int value = store.GetInt(key, fallback);
        if (value is 0 or 1) return value == 1;
        Warn(key, $"holds {value}, not 0 or 1; {fallback} is used instead");
        return defaultValue;
    }

    /// <summary>
    /// The volume of every in-level effect sound: the music setting with the menu's default, so a fresh install
    /// hears its effects and a damaged value falls back with its one warning.
    /// </summary>
    public float EffectsVolume() => ReadFloat(PreferenceKeys.MusicValue, PreferenceKeys.DefaultVolume, 0f, 1f);

    /// <summary>A finite float in [min, max].</summary>
    public float ReadFloat(string key, float defaultValue, float min = float.MinValue, float max = float.MaxValue)
    {
        switch (store.KindOf(key))
        {
            case PreferenceKind.None:
                return defaultValue;
            case PreferenceKind.Float:
                float value = store.GetFloat(key, defaultValue);
                if (!float.IsFinite(value))
                {
                    Warn(key, $"holds {Format(value)}; {Format(defaultValue)} is used instead");
                    return defaultValue;
                }
                if (value >= min && value <= max) return value;
                float fitted = Math.Clamp(value, min, max);
                Warn(key, $"holds {Format(value)}, outside {Format(min)}..{Format(max)}; {Format(fitted)} is used instead");
                return fitted;
            default:
                Warn(key, $"holds {Describe(key)}, not a number; {Format(defaultValue)} is used instead");
                return defaultValue;
        }
    }

    /// <summary>Text; a value of another kind reads as the default.</summary>
    public string ReadText(string key, string defaultValue = "")
    {
        var kind = store.KindOf(key);
        if (kind is PreferenceKind.None or PreferenceKind.Text) return store.GetString(key, defaultValue);
        Warn(key, $"holds {Describe(key)}, not text; \"{defaultValue}\" is used instead");
        return defaultValue;
    }

    /// <summary>Logs one warning for the key, however often it is read; the text is made only for that one.</summary>
    public void Warn(string key, [InterpolatedStringHandlerArgument("", "key")] ref SavedValueWarning what)
    {
        if (!warned.Add(key)) return;
        log.Warning($"Saved value '{key}' {what.ToStringAndClear()}.");
    }

    public bool HasWarned(string key) => warned.Contains(key);

    string Describe(string key) => store.KindOf(key) switch
    {
        PreferenceKind.Int => $"the whole number {store.GetInt(key)}",
        PreferenceKind.Float => $"the number {Format(store.GetFloat(key))}",
        _ => $"the text \"{store.GetString(key)}\"",
    };

    static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
