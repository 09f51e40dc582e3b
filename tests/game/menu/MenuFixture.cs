using ZombieHunt.Game.Ads;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Menu;

/// <summary>
/// The menu scene, built by the game's own builder. Saved values can be seeded before it starts; the class-wide
/// engine is new, so each test starts as a fresh run would.
/// </summary>
public sealed class MenuFixture : SceneFixture
{
    public MenuFixture(Action<MenuFixture>? seed = null)
    {
        Campaign.Of(Engine).LevelNo = 1;
        // The consent question of a first start would cover the panels; tests of it clear the answer again.
        AdConsent.Answer(Prefs, personalised: false, now: 0);
        seed?.Invoke(this);
    }

    public MainMenue Menu => Scene.FindComponent<MainMenue>() ?? throw new InvalidOperationException("The scene has no menu.");

    /// <summary>Loads the menu and runs its first frame.</summary>
    public MenuFixture Start()
    {
        Load(0);
        return this;
    }

    public static MenuFixture Started(Action<MenuFixture>? seed = null) => new MenuFixture(seed).Start();

    /// <summary>The button of that name anywhere on the panel.</summary>
    public Button ButtonOn(string panel, string name) =>
        FindButton(Object(panel).Transform, name) ?? throw new InvalidOperationException($"Panel '{panel}' has no button '{name}'.");

    public AudioSource MusicSource => Menu.SoundMusicAudioSource[0];
    public AudioSource InterfaceSource => Menu.SoundMusicAudioSource[1];

    static Button? FindButton(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Button>() is { } button) return button;
            var deeper = FindButton(child, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// Counts the clicks that play during the next frame: the click becomes a steady tone of known level and the music
    /// is muted, then the frame's mix is read from a test device (its second block, once the music's fade-out is over).
    /// </summary>
    public ClickCount ListenForClicks() => new(this);

    public sealed class ClickCount : IAudioDevice
    {
        const float Level = 0.1f;
        float heard;
        int blocks;

        internal ClickCount(MenuFixture menu)
        {
            menu.Menu.SoundMusicAudioClip[1] = new AudioClip("TestClick", Enumerable.Repeat(Level, AudioSystem.SampleRate).ToArray(), AudioSystem.SampleRate);
            menu.MusicSource.Mute = true;
            menu.Engine.Audio.AttachDevice(this);
        }

        /// <summary>Clicks heard in the mix after the frame, at the interface source's volume.</summary>
        public float Heard(float volume = 1f) => heard / (Level * volume);

        public int BlockFrames => 64;
        public bool WantsBlock => blocks < 2;

        public void Submit(ReadOnlySpan<float> block)
        {
            heard = block[^2];
            blocks++;
        }

        public void Dispose() { }
    }
}
