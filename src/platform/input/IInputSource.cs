namespace ZombieHunt.Platform.Input;

/// <summary>Something besides the bound devices that works named controls: the touch layout, a scripted player.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame while the source is added to the kit.</summary>
    void Write(ControlFrame input, float deltaTime);
}

/// <summary>What a source may do in a frame: hold buttons and push axis values (the largest push of a frame wins).</summary>
public sealed class ControlFrame
{
    readonly TouchControls kit;

    internal ControlFrame(TouchControls kit) => this.kit = kit;

    public void Hold(string button) => kit.HoldButton(button);
    public void Axis(string axis, float value) => kit.PushAxis(axis, value);
}
