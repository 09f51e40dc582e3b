using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.App.Demo;

/// <summary>
/// The saved progress a played level can change — coins, the levels unlocked, the weapon chosen and the weapons owned,
/// and the menu's level number — taken before an attract demo and put back after it, so watching a demo costs and
/// earns nothing.
/// </summary>
public sealed class ProgressSnapshot
{
    static readonly string[] Keys = [PreferenceKeys.PlayerCoins, PreferenceKeys.LevelCompletes, PreferenceKeys.CurrentWeapon, .. WeaponNames.All];

    readonly (string Key, PreferenceKind Kind, int Int, float Float, string Text)[] values;
    readonly int levelNo;

    ProgressSnapshot(Engine engine)
    {
        var prefs = engine.Prefs;
        values = Array.ConvertAll(Keys, key => (key, prefs.KindOf(key), prefs.GetInt(key), prefs.GetFloat(key), prefs.GetString(key)));
        levelNo = Campaign.Of(engine).LevelNo;
    }

    public static ProgressSnapshot Take(Engine engine) => new(engine);

    /// <summary>Puts the saved keys back as they were and the campaign on them, so the menu shows the progress as it was.</summary>
    public void Restore(Engine engine)
    {
        var prefs = engine.Prefs;
        foreach (var (key, kind, number, real, text) in values)
        {
            switch (kind)
            {
                case PreferenceKind.Int: prefs.SetInt(key, number); break;
                case PreferenceKind.Float: prefs.SetFloat(key, real); break;
                case PreferenceKind.Text: prefs.SetString(key, text); break;
                default: prefs.DeleteKey(key); break;
            }
        }
        var campaign = Campaign.Of(engine);
        campaign.LevelNo = levelNo;
        campaign.ReadSavedCoins(new SavedValues(prefs, engine.Log));
    }
}
