/*
 * Checks that a moving platform carries the player and the camera rig by becoming their parent,
 * and that stepping off undoes this. OnRaft builds the scene, and the tests compare positions
 * relative to the raft.
 */
using System.Numerics;
using ZombieHunt.Game.World;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Physics;

namespace ZombieHunt.Game.Tests.Movement;

public class PlatformTests
{
    /// <summary>A kinematic raft under the player that starts for the far point after half a second.</summary>
    static (WalkerScene scene, SceneObject raft) OnRaft(Vector3 travel)
    {
        // The raft's top lies at 0.25 + 0.25 = 0.5, so the player starts just above it and drops
        // on.
        var s = new WalkerScene(feet: new Vector3(0f, 0.6f, 0f));
        var start = new Vector3(0f, 0.25f, 0f);
        var raft = s.Box("Raft", start, new Vector3(3f, 0.5f, 3f));
        raft.AddComponent<RigidBody>().IsKinematic = true;
        var platform = raft.AddComponent<MovingPlatform>();
        platform.pointA = start;
        platform.pointB = start + travel;
        platform.speed = 1.5f;
        platform.waitTime = 0.5f;
        return (s, raft);
    }

    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(0f, 4f)]
    public void A_moving_platform_carries_the_player_standing_on_it(float across, float up)
    {
        var (s, raft) = OnRaft(new Vector3(across, up, 0f));
        s.Seconds(0.4f);
        // Taken at 0.4 seconds, before the raft's half-second wait ends, so it records where the
        // player stood at rest.
        var offset = s.Position - raft.Transform.Position;
        s.Seconds(3f);

        Assert.True(s.Walker.playerParented);
        Assert.Same(raft.Transform, s.PlayerObject.Transform.Parent);
        Assert.Same(raft.Transform, s.CameraRig.Transform.Parent);
        // Proves that the raft really travelled; without this, an unchanged offset would show
        // nothing.
        Assert.True(Vector3.Distance(raft.Transform.Position, new Vector3(0f, 0.25f, 0f)) > 3f);
        Assert.Equal(0f, Vector3.Distance(offset, s.Position - raft.Transform.Position), 0.1f);
        Assert.True(s.Walker.grounded);
    }

    [Fact]
    public void Walking_off_the_platform_puts_the_player_back_in_its_place()
    {
        var (s, raft) = OnRaft(new Vector3(6f, 0f, 0f));
        s.Seconds(1f);
        Assert.True(s.Walker.playerParented);
        // The walk goes along Z while the raft moves along X, so the player leaves over its side.
        s.Walk(0, 1);
        Assert.True(s.StepUntil(() => !s.Walker.playerParented, 3f));
        s.Seconds(1f);
        Assert.Null(s.PlayerObject.Transform.Parent);
        Assert.Null(s.CameraRig.Transform.Parent);
        // Detaching must leave no scale from the former parent on the camera rig.
        Assert.Equal(Vector3.One, s.CameraRig.Transform.LocalScale);
        Assert.True(s.Walker.grounded);
        Assert.InRange(s.Feet, -0.05f, 0.05f);
    }
}
