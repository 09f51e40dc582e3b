using System.Numerics;
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Player;
using ZombieHunt.Game.Tests.Player;
using ZombieHunt.Game.Tests.Weapons;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Pickups;

/// <summary>
/// The level's player past its quiet start, owning the weapons named, with things put in front of its eyes to use.
/// Use is pressed and released through the touch-controls kit, as the F key would.
/// </summary>
public sealed class UseScene
{
    public UseScene(params string[] owned) => Switch = new SwitchScene(owned).Ready();

    public SwitchScene Switch { get; }
    public PlayerScene S => Switch.S;
    public FPSPlayer Player => S.Player;
    public PlayerWeapons Weapons => Switch.Weapons;
    public Scene Scene => S.Scene;
    public float Now => S.Now;

    /// <summary>A small box straight ahead of the eye, usable unless told otherwise, with a component or two on it.</summary>
    public SceneObject Thing(float distance = 1.2f, string tag = Usable.Tag, int layer = PhysicsLayers.Pickup, string name = "Thing")
    {
        var eye = S.Camera;
        var thing = Scene.CreateObject(name, eye.Position + eye.Forward * distance);
        thing.Tag = tag;
        thing.Layer = layer;
        thing.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        return thing;
    }

    public T Add<T>(SceneObject thing) where T : Component, new()
    {
        var component = thing.AddComponent<T>();
        S.Step();
        return component;
    }

    public void Hold(bool held) => S.Hold(ControlNames.Use, held);

    /// <summary>A tap of use: down for the time given, then up, and the two frames after the release.</summary>
    public void Tap(float heldSeconds = 0.1f)
    {
        Hold(true);
        S.Seconds(heldSeconds);
        Hold(false);
        S.Step(2);
    }

    /// <summary>Moves the thing out of the crosshair's way, far to the side.</summary>
    public void Away(SceneObject thing) => thing.Transform.Position += new Vector3(50f, 0f, 0f);
}

/// <summary>Counts the use messages that reach its object, and the frame each last arrived in.</summary>
public sealed class UseRecorder : Component
{
    public int Picks, Activations, PickFrame = -1;
    public SceneObject? User;

    public void PickUpItem(SceneObject user)
    {
        Picks++;
        User = user;
        PickFrame = Time.FrameCount;
    }

    public void ActivateObject() => Activations++;
}
