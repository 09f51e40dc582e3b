namespace ZombieHunt.Platform.Raylib;

/// <summary>Reads the devices into the engine's input between frames; the host calls it once before each frame.</summary>
public interface IHostInput
{
    void Poll();
}

/// <summary>Draws over the 3D view after each frame (UI, touch controls).</summary>
public interface IHostOverlay
{
    void Draw(Engine engine);
}
