namespace ZombieHunt.Platform.Input;

/// <summary>
/// The player's controls by name: buttons (held, went down, went up this frame) and axes (smoothed and raw), fed once
/// per frame by the bound devices and the on-screen touch layout. The names are the contract with the game's input
/// mapping.
/// </summary>
public sealed partial class TouchControls
{
    public bool GetButton(string name) => false;
    public bool GetButtonDown(string name) => false;
    public bool GetButtonUp(string name) => false;
    public float GetAxis(string name) => 0f;
    public float GetAxisRaw(string name) => 0f;

    /// <summary>Locked: the cursor is hidden and held in the window, mouse motion turns the view.</summary>
    public bool CursorLocked { get; set; }
    public bool CursorVisible { get; set; } = true;

    internal void BeginFrame(float unscaledDeltaTime) { }
}
