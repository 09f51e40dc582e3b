using ZombieHunt.Platform;

namespace ZombieHunt.Game.Flow;

/// <summary>Whatever may stop or slow game time; each holds at most one hold at a time.</summary>
public enum TimeHold
{
    /// <summary>The Pause key's pause, without a panel.</summary>
    PauseKey,
    /// <summary>The kit menu key's pause.</summary>
    MenuKey,
    /// <summary>A level panel that interrupts play: pause, settings, the armoury.</summary>
    Panel,
    /// <summary>The end of a level: mission complete, or game over after the player died.</summary>
    LevelEnd,
    /// <summary>A full-screen ad; its screen outlives scene loads, so its hold does too.</summary>
    Ad,
    /// <summary>Bullet time: a slow-down, not a stop.</summary>
    BulletTime,
}

/// <summary>
/// The one writer of the time scale. Whatever stops or slows game time takes a hold and gives it back; holds may
/// overlap, and time runs at the lowest one held: a stop is a hold at 0, a slow-down a hold between 0 and 1, and with
/// none held play runs at 1. A slow-down held under a stop is kept, so when the last stop goes play comes back at
/// that slower speed rather than at full speed. One per engine; it writes the time scale only when a hold changes.
/// </summary>
public sealed class TimeHolds
{
    static readonly int HolderCount = Enum.GetValues<TimeHold>().Length;

    readonly GameTime time;
    /// <summary>Per holder the scale it holds, or NaN while it holds none.</summary>
    readonly float[] held = new float[HolderCount];

    TimeHolds(GameTime time)
    {
        this.time = time;
        Array.Fill(held, float.NaN);
    }

    public static TimeHolds Of(Engine engine) => engine.Single(static e => new TimeHolds(e.Time));

    /// <summary>The time scale the holds leave.</summary>
    public float Scale
    {
        get
        {
            float scale = 1f;
            foreach (float value in held)
                if (value < scale) scale = value;
            return scale;
        }
    }

    public bool Holds(TimeHold holder) => !float.IsNaN(held[(int)holder]);

    /// <summary><paramref name="holder"/> stops time until it lets go.</summary>
    public void Stop(TimeHold holder) => Hold(holder, 0f);

    /// <summary><paramref name="holder"/> slows time to <paramref name="scale"/> (0 to 1) until it lets go or slows it again.</summary>
    public void Slow(TimeHold holder, float scale) => Hold(holder, float.IsFinite(scale) ? Math.Clamp(scale, 0f, 1f) : 1f);

    /// <summary><paramref name="holder"/> lets go; time runs at what the other holds leave.</summary>
    public void Release(TimeHold holder)
    {
        if (!Holds(holder)) return;
        held[(int)holder] = float.NaN;
        Apply();
    }

    /// <summary>
    /// A scene starts or is left: every hold its objects took goes, and time runs again. Only the ad's hold stays, as
    /// its screen outlives the scene.
    /// </summary>
    public void ReleaseSceneHolds()
    {
        float ad = held[(int)TimeHold.Ad];
        Array.Fill(held, float.NaN);
        held[(int)TimeHold.Ad] = ad;
        Apply();
    }

    void Hold(TimeHold holder, float scale)
    {
        held[(int)holder] = scale;
        Apply();
    }

    void Apply() => time.TimeScale = Scale;
}
