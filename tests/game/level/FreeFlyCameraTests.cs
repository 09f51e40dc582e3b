/*
 * Flies the free camera through an otherwise empty scene to check movement, sprint, mouse look and
 * the cursor lock. Flying builds the engine and runs one frame, and each test then sets buttons or
 * axes on the engine's input and steps further frames.
 */
using System.Numerics;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Level;

public class FreeFlyCameraTests
{
    static (Engine Engine, FreeFlyCamera Camera) Flying()
    {
        var engine = new Engine(seed: 1, log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene();
        var eye = scene.CreateObject("Eye", new Vector3(0f, 2f, 0f));
        var camera = eye.AddComponent<FreeFlyCamera>();
        engine.Frame(1f / 60f);
        return (engine, camera);
    }

    [Fact]
    public void The_move_keys_fly_along_the_view_and_sprint_flies_faster()
    {
        var (engine, camera) = Flying();
        engine.Input.SetButton(ControlNames.Forward, true);
        for (int i = 0; i < 60; i++) engine.Frame(1f / 60f);
        var walked = camera.Transform.Position;
        // Sixty frames of 1/60 second make one second, so the distance flown should be close to
        // the speed itself.
        Assert.InRange(walked.Z, camera.speed * 0.9f, camera.speed * 1.05f);
        // The view is level, so flying forward keeps the starting height of 2.
        Assert.InRange(walked.Y, 1.99f, 2.01f);

        engine.Input.SetButton(ControlNames.Sprint, true);
        engine.Input.SetButton(ControlNames.Jump, true);
        engine.Frame(1f / 60f);
        var step = camera.Transform.Position - walked;
        // One frame at walking speed covers speed / 60, so half as much again is only reached with
        // sprint.
        Assert.True(step.Z > camera.speed / 60f * 1.5f);
        Assert.True(step.Y > 0f);
    }

    [Fact]
    public void The_mouse_turns_the_view_and_locks_the_cursor_while_it_flies()
    {
        var (engine, camera) = Flying();
        Assert.True(engine.Input.CursorLocked);
        engine.Input.SetAxis(ControlNames.MouseX, 4.5f);
        engine.Input.SetAxis(ControlNames.MouseY, 1f);
        engine.Frame(1f / 60f);
        var angles = camera.Transform.EulerAngles;
        // Yaw is the axis value times the sensitivity, with half a degree of slack either way.
        Assert.InRange(angles.Y, 4.5f * camera.lookSensitivity - 0.5f, 4.5f * camera.lookSensitivity + 0.5f);
        Assert.True(camera.Transform.Forward.Y > 0f, "moving the mouse up looks up");

        camera.Enabled = false;
        // The lock is checked after a further frame with the component disabled.
        engine.Frame(1f / 60f);
        Assert.False(engine.Input.CursorLocked);
    }
}
