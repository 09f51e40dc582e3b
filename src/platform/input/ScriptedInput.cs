namespace ZombieHunt.Platform.Input;

/// <summary>
/// A played-back player for demos and smoke runs: holds buttons and sets axes over ranges of frames, counted from the
/// first frame after it is added to the kit (frame 0). Add it with <c>engine.Input.AddSource(script)</c>.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly List<(string Control, bool IsAxis, float Value, int From, int Until)> steps = new();

    /// <summary>The frame being played, −1 before the first.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Every step has been played.</summary>
    public bool IsFinished
    {
        get
        {
            // A loop, not a predicate: a soak asks every frame, and a lambda capturing this would allocate each time.
            foreach (var step in steps)
                if (step.Until > Frame + 1) return false;
            return true;
        }
    }

    /// <summary>Holds a button for <paramref name="frames"/> frames from <paramref name="fromFrame"/>.</summary>
    public ScriptedInput Hold(string button, int fromFrame, int frames)
    {
        steps.Add((button, false, 0f, fromFrame, fromFrame + frames));
        return this;
    }

    /// <summary>A press of one frame: the button goes down at that frame and up at the next.</summary>
    public ScriptedInput Press(string button, int atFrame) => Hold(button, atFrame, 1);

    public ScriptedInput Axis(string axis, float value, int fromFrame, int frames)
    {
        steps.Add((axis, true, value, fromFrame, fromFrame + frames));
        return this;
    }

    void IInputSource.Write(ControlFrame input, float deltaTime)
    {
        Frame++;
        foreach (var step in steps)
        {
            if (Frame < step.From || Frame >= step.Until) continue;
            if (step.IsAxis) input.Axis(step.Control, step.Value);
            else input.Hold(step.Control);
        }
    }
}
