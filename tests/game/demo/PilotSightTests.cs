using ZombieHunt.ScriptedPlayer;
using System.Numerics;
using ZombieHunt.Game.Tests.Enemies;

namespace ZombieHunt.Game.Tests.Demo;

/// <summary>Which zombie the scripted player hunts once its patience has given up on some.</summary>
public sealed class PilotSightTests
{
    [Theory]
    [InlineData(3f, true)]
    [InlineData(20f, false)]
    public void A_zombie_given_up_on_is_hunted_again_once_it_comes_close(float distance, bool huntedAgain)
    {
        var world = new ZombieScene();
        var givenUp = world.Zombie(new Vector3(distance, 0f, 0f));
        var other = world.Zombie(new Vector3(0f, 0f, 30f));
        world.Step();
        var sight = new PilotSight();
        sight.Refresh(world.Scene);
        var patience = new PilotPatience();
        // Watched going nowhere for longer than the player waits.
        patience.Watch(givenUp, distance, now: 0f);
        patience.Watch(givenUp, distance, now: 13f);
        var eye = world.Player.Transform.Position + Vector3.UnitY * 1.6f;

        var target = sight.Nearest(world.Scene, world.Player.Transform.Position, eye, patience, now: 14f);

        Assert.Same(huntedAgain ? givenUp : other, target);
    }
}
