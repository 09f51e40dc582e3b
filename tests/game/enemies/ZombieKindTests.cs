/*
 * Puts a private IZombie component on an object with the game's AI, damage receiver and voice but
 * no zombie controller, then plays one bite and three shots. The bite event must start the voice's
 * audio source, the shots must come back as Hit calls, and CountsAsKill must decide whether the
 * player's enemy total drops.
 */
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Game.Tests.Enemies;

/// <summary>A zombie kind the game has never seen, so the voice and the damage receiver can only know it by its capability.</summary>
public class ZombieKindTests
{
    sealed class Stranger : Component, IZombie
    {
        public bool Counts;
        public int Hits;

        public event Action? Bit;

        public bool CountsAsKill => Counts;

        public void Hit() => Hits++;

        public void Bite() => Bit?.Invoke();
    }

    /// <summary>
    /// 4410 samples at 44100 a second last 0.1 s, so the clip outlives the single 1/60 s frame
    /// between bite and check.
    /// </summary>
    static readonly AudioClip BiteClip = new("Bite", new float[4410], 44100);

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void A_new_kind_is_voiced_told_of_its_hits_and_counted_as_it_says(bool counts, int enemiesLeft)
    {
        var scene = new ZombieScene();
        scene.FPSPlayer.TotalEnemies = 3;
        var obj = scene.Scene.CreateObject("Stranger");
        obj.AddComponent<AI>();
        var character = obj.AddComponent<CharacterDamage>();
        var kind = obj.AddComponent<Stranger>();
        kind.Counts = counts;
        var voice = obj.AddComponent<ZombieVoice>();
        voice.aSource = obj.AddComponent<AudioSource>();
        voice.biteSound = BiteClip;
        scene.Step();

        kind.Bite();
        scene.Step();
        Assert.True(voice.aSource.IsPlaying);
        ZombieScene.Shoot(character, 60f);
        ZombieScene.Shoot(character, 60f);
        ZombieScene.Shoot(character, 60f);

        // Three shots give two Hit calls and at most one kill: the total of 3 falls to 2 or stays.
        Assert.Equal(2, kind.Hits);
        Assert.Equal(enemiesLeft, scene.FPSPlayer.TotalEnemies);
    }
}
