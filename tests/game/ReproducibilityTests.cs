/*
 * Plays a scripted level twice in one process and compares a digest of where the objects ended up.
 * Each run gets its own fixture, so the runs share only static state such as the level number.
 * Positions and rotations go into the hash in scene order, which makes a changed object order
 * count as a difference too.
 */
using System.Numerics;
using ZombieHunt.Game.Kit;
using ZombieHunt.Game.Menu;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Tests;

/// <summary>The same level with the same seed and the same input ends in the same state, to the last bit.</summary>
[Collection("Statics")]
public class ReproducibilityTests
{
    [Fact]
    public void Two_runs_of_a_level_with_the_same_seed_and_input_end_alike()
    {
        Assert.Equal(FinalState(), FinalState());
    }

    static string FinalState()
    {
        // The level number is static and outlives a fixture, so each run sets it before loading.
        MainMenue.LevelNo = 3;
        using var run = new SceneFixture();
        run.Engine.Input.AddSource(new ScriptedInput()
            .Hold(ControlNames.Forward, 5, 200)
            .Axis(ControlNames.JoystickLookX, 0.5f, 50, 40)
            .Press(ControlNames.Jump, 120)
            .Hold(ControlNames.Sprint, 150, 60));
        run.Load(1);
        run.Step(360);

        var hash = new HashCode();
        foreach (var obj in run.Scene.Objects)
        {
            // Inactive objects stay out of the hash but still count in the total below.
            if (!obj.ActiveInHierarchy) continue;
            Add(ref hash, obj.Transform.Position);
            Add(ref hash, obj.Transform.Rotation);
        }
        // HashCode is seeded per process, so this text can be compared only within one run of the
        // tests, not with a stored value.
        return $"{hash.ToHashCode():X8} {run.Scene.Objects.Count}";
    }

    static void Add(ref HashCode hash, Vector3 v)
    {
        // Bits tell 0 from -0, which compare equal as floats.
        hash.Add(BitConverter.SingleToInt32Bits(v.X));
        hash.Add(BitConverter.SingleToInt32Bits(v.Y));
        hash.Add(BitConverter.SingleToInt32Bits(v.Z));
    }

    static void Add(ref HashCode hash, Quaternion q)
    {
        hash.Add(BitConverter.SingleToInt32Bits(q.X));
        hash.Add(BitConverter.SingleToInt32Bits(q.Y));
        hash.Add(BitConverter.SingleToInt32Bits(q.Z));
        hash.Add(BitConverter.SingleToInt32Bits(q.W));
    }
}
