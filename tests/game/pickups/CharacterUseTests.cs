/*
 * Covers what looking at a character and pressing use does: toggling a friend's following,
 * ignoring another side, sending followers to a point on the ground, and telling a melee weapon
 * that a backstab is possible. Characters are built by one helper at a chosen faction and
 * distance, and a frame is run before the player's reaction is read. The orders test also needs a
 * registry, which is handed to the player and lists the characters.
 */
using ZombieHunt.Game.Common;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Platform;

namespace ZombieHunt.Game.Tests.Pickups;

/// <summary>The use press on characters: a friendly one follows or stays, followers are sent about, a back is stabbed.</summary>
public class CharacterUseTests
{
    /// <summary>A character of the player's side (faction 1) who follows on use, standing on the characters' layer.</summary>
    static AI Friend(UseScene u, int faction = 1, float distance = 1.2f)
    {
        var body = u.Thing(distance, tag: SceneObject.Untagged, layer: PhysicsLayers.Characters, name: "Friend");
        var ai = body.AddComponent<AI>();
        ai.factionNum = faction;
        ai.followOnUse = true;
        ai.CharacterDamageComponent = body.AddComponent<CharacterDamage>();
        // This frame lets the player notice the character, so a test can check the reticle
        // straight after the call.
        u.S.Step();
        return ai;
    }

    static NPCRegistry Registry(UseScene u)
    {
        var registry = u.Scene.CreateObject(NPCRegistry.ObjectName).AddComponent<NPCRegistry>();
        u.Player.NPCRegistryComponent = registry;
        return registry;
    }

    [Fact]
    public void A_friend_shows_the_pickup_reticle_and_each_press_toggles_its_following_once()
    {
        var u = new UseScene();
        var friend = Friend(u);
        Assert.Same(u.Player.pickupReticle, u.Player.CrosshairGuiTexture!.Texture);

        u.Hold(true);
        // Holding for ten frames must count as one press; a toggle on each frame would end where
        // it began.
        u.S.Step(10);
        Assert.True(friend.followPlayer);
        u.Hold(false);
        u.S.Step();
        u.Tap();
        Assert.False(friend.followPlayer);
        Assert.Same(friend, u.Player.AIComponent);
    }

    [Fact]
    public void A_character_of_another_side_is_not_commanded()
    {
        var u = new UseScene();
        var stranger = Friend(u, faction: 2);
        u.Tap();
        Assert.False(stranger.followPlayer);
        Assert.False(u.Player.crosshairTextureState);
    }

    [Fact]
    public void A_press_at_the_ground_beyond_reach_sends_the_followers_there_once_per_half_second()
    {
        var u = new UseScene();
        // The registry is in place before the characters are made, and the count of 2 below
        // confirms that both are listed.
        var registry = Registry(u);
        var follower = Friend(u, distance: 30f);
        var stayer = Friend(u, distance: 40f);
        follower.followPlayer = true;
        // The ground is 8 away, nearer than both characters, so the press lands on it and not on
        // them.
        u.Thing(8f, tag: SceneObject.Untagged, layer: PhysicsLayers.Default, name: "Ground");
        u.S.Step();
        Assert.Equal(2, registry.Npcs.Count);

        u.Tap(0.05f);
        Assert.True(follower.orderedMove);
        // The commanded point lies 0.2 short of the ground's distance of 8.
        Assert.Equal(u.S.Camera.Position.Z + 8f - 0.2f, follower.commandedPosition.Z, 2);
        Assert.False(stayer.orderedMove);

        // The flag is cleared by hand so that a new order would show; the press right after it
        // falls within the half second and gives none.
        follower.orderedMove = false;
        u.Tap(0.05f);
        Assert.False(follower.orderedMove);
        u.S.Seconds(0.5f);
        u.Tap(0.05f);
        Assert.True(follower.orderedMove);
    }

    /// <summary>
    /// Both conditions must hold, being behind and hit points above zero, so only the first row
    /// allows the stab.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, true)]
    [InlineData(true, 0f, false)]   // a dead character has no back to stab
    [InlineData(false, 100f, false)]
    public void A_melee_weapon_learns_whether_it_would_strike_a_living_back(bool behind, float hitPoints, bool backstab)
    {
        var u = new UseScene();
        u.Weapons.CurrentWeaponBehaviorComponent!.meleeSwingDelay = 0.3f;
        var character = Friend(u, faction: 2);
        character.playerIsBehind = behind;
        character.CharacterDamageComponent!.hitPoints = hitPoints;
        // No press is made: the flag is worked out just from what the player is looking at during
        // the frame.
        u.S.Step();
        Assert.Equal(backstab, u.Player.canBackstab);
    }
}
