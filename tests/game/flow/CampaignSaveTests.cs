using ZombieHunt.Game.Content;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Storage;

namespace ZombieHunt.Game.Tests.Flow;

public sealed class CampaignSaveTests
{
    /// <summary>
    /// A save as the game has always written it: the menu starts on it, a level starts, and the campaign writes
    /// its progress back; the file on disk is then the same, byte for byte.
    /// </summary>
    [Fact]
    public void An_old_save_loads_and_is_written_back_byte_for_byte()
    {
        string folder = Directory.CreateTempSubdirectory("zombiehunt-save-").FullName;
        try
        {
            var log = new Log { WriteToConsole = false };
            string path;
            using (var old = new PreferenceStore(folder, AppNames.Storage, log))
            {
                old.SetInt(WeaponNames.M1911, 1);
                old.SetInt(WeaponNames.Shotgun, 1);
                old.SetInt(WeaponNames.MP5, 0);
                old.SetString(PreferenceKeys.CurrentWeapon, WeaponNames.M1911);
                old.SetInt(PreferenceKeys.PlayerCoins, 1234);
                old.SetInt(PreferenceKeys.LevelCompletes, 4);
                old.SetInt(PreferenceKeys.PlaymodeStore, 0);
                old.SetFloat(PreferenceKeys.DelayTime, 12.5f);
                old.SetInt(PreferenceKeys.AutomaticFiringbool, 1);
                old.SetFloat(PreferenceKeys.MusicValue, 0.5f);
                Game.Ads.AdConsent.Answer(old, personalised: false, now: 0);
                path = old.FilePath;
            }
            byte[] before = File.ReadAllBytes(path);

            var prefs = new PreferenceStore(folder, AppNames.Storage, log);
            var engine = new Engine(seed: 5, log: log, prefs: prefs);
            GameScenes.Register(engine);
            engine.LoadScene(MenuScene.Index);
            // Frames of no time: every start runs, and nothing that counts time moves.
            engine.Frame(0f);
            var campaign = Campaign.Of(engine);
            Assert.Equal(1234, campaign.Coins);
            Assert.Equal(4, campaign.LevelNo);
            engine.LoadScene(LevelScene.Index);
            engine.Frame(0f);
            engine.Frame(0f);
            // A write that changes the file's value, then the campaign's own write of its balance over it, so the
            // flush has something to save.
            prefs.SetInt(PreferenceKeys.PlayerCoins, 0);
            campaign.SaveCoins();
            Assert.True(prefs.Flush());
            prefs.Dispose();

            Assert.Equal(File.ReadAllText(path).Split('\n'), System.Text.Encoding.UTF8.GetString(before).Split('\n'));
            Assert.Equal(before, File.ReadAllBytes(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
