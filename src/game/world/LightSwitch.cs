using ZombieHunt.Game.Pickups;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.World;

/// <summary>A wall switch: each use turns its lights on or off, and the lamp's shade glows or goes grey with them.</summary>
public sealed class LightSwitch : Component
{
    public Light[] lights = [];
    /// <summary>The lamp's glowing part; its material takes the on or off colour.</summary>
    public Material? shade;
    public Color onColor = Color.White;
    public Color offColor = Color.Gray;
    public bool on;
    public AudioClip? clickSound;

    protected override void Start() => Show();

    public void ActivateObject()
    {
        on = !on;
        PickupSound.Play(Engine, clickSound, Transform.Position);
        Show();
    }

    void Show()
    {
        foreach (var light in lights) light.Enabled = on;
        shade?.SetColor(Material.ColorProperty, on ? onColor : offColor);
    }
}
