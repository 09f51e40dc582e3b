/*
 * Checks how a ClipPlayer plays, fades, layers, reverses and stops animation clips, and how it
 * treats clips it does not have. Each test builds a Rig, a quiet engine with a model and a child
 * arm, and adds clips mostly made by Slide. Because Slide moves only the arm's X over one second,
 * ArmX tells which clips are in effect and at what time or weight. Time moves in steps of Dt, or
 * stands still through SampleFrozen when an exact clip time is to be read.
 */
using System.Numerics;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Tests.Core;

namespace ZombieHunt.Platform.Tests.Animation;

public class ClipPlayerTests
{
    const float Dt = 0.05f;

    /// <summary>
    /// Has one public field and one property, so that the float curve test covers both kinds of
    /// member.
    /// </summary>
    sealed class Kick : Component
    {
        public float yawAmount = 0f;
        public float Roll { get; set; }
    }

    sealed class Rig
    {
        public Rig()
        {
            Engine = Frames.Quiet();
            var scene = Engine.StartEmptyScene();
            Model = scene.CreateObject("Model");
            Arm = scene.CreateObject("Arm", Model.Transform).Transform;
            Player = Model.AddComponent<ClipPlayer>();
        }

        public Engine Engine { get; }
        public SceneObject Model { get; }
        public Transform Arm { get; }
        public ClipPlayer Player { get; }
        public float ArmX => Arm.LocalPosition.X;

        /// <summary>Samples the current clip times without advancing them.</summary>
        public void SampleFrozen()
        {
            // With a time scale of 0 the step still samples the clips but does not move them on.
            // The scale goes back to 1 so that later steps run normally.
            Engine.Time.TimeScale = 0f;
            Engine.Step(1, Dt);
            Engine.Time.TimeScale = 1f;
        }
    }

    /// <summary>The arm moves along X from <paramref name="from"/> at 0 s to <paramref name="to"/> at 1 s.</summary>
    static AnimationClip Slide(string name, float from, float to, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, 1f, wrap).AddPosition("Arm", (0f, new Vector3(from, 0f, 0f)), (1f, new Vector3(to, 0f, 0f)));

    [Fact]
    public void Cross_fade_ramps_the_weights_linearly_and_stops_the_faded_clip()
    {
        var rig = new Rig();
        // Both clips hold a fixed X, 0 and 10, so ArmX is simply ten times the weight of B.
        rig.Player.AddClip(Slide("A", 0f, 0f, WrapMode.Loop));
        rig.Player.AddClip(Slide("B", 10f, 10f, WrapMode.Loop));
        rig.Player.Play("A");
        rig.Engine.Step(1, Dt);

        rig.Player.CrossFade("B", 0.4f);
        // Four steps are 0.2 s, half of the 0.4 s fade, so both weights are 0.5 and X is 5.
        rig.Engine.Step(4, Dt);
        Assert.Equal(0.5f, rig.Player["A"].Weight, 3);
        Assert.Equal(0.5f, rig.Player["B"].Weight, 3);
        Assert.Equal(5f, rig.ArmX, 3);

        // Brings the total to 0.45 s, just past the end of the fade, where A must be stopped and
        // not merely left without weight.
        rig.Engine.Step(5, Dt);
        Assert.False(rig.Player.IsPlaying("A"));
        Assert.True(rig.Player.IsPlaying("B"));
        Assert.Equal(10f, rig.ArmX, 3);
    }

    [Theory]
    [InlineData(PlayMode.StopSameLayer, true, 7f)]
    [InlineData(PlayMode.StopAll, false, 10f)]
    public void Higher_layers_override_and_the_play_mode_decides_what_stops(PlayMode mode, bool overlayStillPlays, float armX)
    {
        var rig = new Rig();
        rig.Player.AddClip(Slide("Base", 0f, 0f, WrapMode.Loop));
        rig.Player.AddClip(Slide("Overlay", 7f, 7f, WrapMode.Loop));
        rig.Player.AddClip(Slide("Other", 10f, 10f, WrapMode.Loop));
        rig.Player["Overlay"].Layer = 1;
        rig.Player.Play("Base");
        rig.Player.Play("Overlay");
        rig.Engine.Step(1, Dt);
        Assert.Equal(7f, rig.ArmX, 3);

        // StopSameLayer fades out Base alone, so Overlay on layer 1 still covers Other and X stays
        // 7. StopAll ends Overlay too and Other's 10 shows. The 0.2 s stepped next outlasts the
        // 0.1 s fade.
        rig.Player.CrossFade("Other", 0.1f, mode);
        rig.Engine.Step(4, Dt);
        Assert.Equal(overlayStillPlays, rig.Player.IsPlaying("Overlay"));
        Assert.False(rig.Player.IsPlaying("Base"));
        Assert.Equal(armX, rig.ArmX, 3);
    }

    [Fact]
    public void Negative_speed_plays_backward_and_a_clip_played_once_stops_at_its_start()
    {
        var rig = new Rig();
        rig.Player.AddClip(Slide("Reload", 0f, 10f));
        var reload = rig.Player["Reload"];
        // Backward play has to begin at the end of the clip; from time 0 it would have nothing
        // left to play.
        reload.NormalizedTime = 1f;
        reload.Speed = -2f;
        rig.Player.Play("Reload");

        // Five steps at speed -2 take off 0.5 s, from 1 to 0.5, which puts the arm at 5.
        rig.Engine.Step(5, Dt);
        Assert.Equal(5f, rig.ArmX, 3);
        Assert.Equal(0.5f, reload.NormalizedTime, 3);

        // Six more steps ask for 0.6 s with only 0.5 s left, so the clip reaches its start and
        // stops there.
        rig.Engine.Step(6, Dt);
        Assert.Equal(0f, rig.ArmX, 3);
        Assert.False(rig.Player.IsPlaying("Reload"));
    }

    /// <summary>
    /// Once stops and reads back 0 though the arm keeps the end pose. ClampForever keeps playing
    /// and returns the time as set, even outside 0 to 1. Loop wraps 1.5 to 0.5, so the arm is at 5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1.5f, 10f, false, 0f)]
    [InlineData(WrapMode.ClampForever, 1.5f, 10f, true, 1.5f)]
    [InlineData(WrapMode.ClampForever, -0.5f, 0f, true, -0.5f)]
    [InlineData(WrapMode.Loop, 1.5f, 5f, true, 0.5f)]
    public void Normalized_time_past_the_end_holds_the_end_pose_unless_the_clip_loops(
        WrapMode wrap, float set, float armX, bool stillPlaying, float readBack)
    {
        var rig = new Rig();
        rig.Player.AddClip(Slide("Sprint", 0f, 10f, wrap));
        rig.Player.Play("Sprint");
        rig.Player["Sprint"].NormalizedTime = set;

        rig.SampleFrozen();
        Assert.Equal(armX, rig.ArmX, 3);
        Assert.Equal(stillPlaying, rig.Player.IsPlaying("Sprint"));
        Assert.Equal(readBack, rig.Player["Sprint"].NormalizedTime, 3);
    }

    [Fact]
    public void Float_curves_drive_component_fields_and_properties()
    {
        var rig = new Rig();
        var kick = rig.Model.AddComponent<Kick>();
        var clip = new AnimationClip("CameraJump", 1f)
            .AddFloat<Kick>("", nameof(Kick.yawAmount), (0f, 0f), (1f, 4f))
            .AddFloat<Kick>("", nameof(Kick.Roll), (0f, -2f), (1f, 2f));
        rig.Player.AddClip(clip);
        rig.Player.Play("CameraJump");
        // Halfway, yawAmount is 2 between 0 and 4, and Roll is 0 between -2 and 2.
        rig.Player["CameraJump"].NormalizedTime = 0.5f;

        rig.SampleFrozen();
        Assert.Equal(2f, kick.yawAmount, 4);
        Assert.Equal(0f, kick.Roll, 4);
        // A wrong member name fails when the curve is added, not later during play.
        Assert.Throws<ArgumentException>(() => new AnimationClip("Bad").AddFloat<Kick>("", "noSuchField", (0f, 1f)));
    }

    [Fact]
    public void Calls_on_a_clip_the_player_lacks_do_nothing()
    {
        var rig = new Rig();
        rig.Player.AddClip(Slide("Fire", 0f, 10f));

        Assert.False(rig.Player.Play("Pull"));
        rig.Player.CrossFade("Pull", 0.3f);
        rig.Player.Rewind("Pull");
        rig.Player.Stop("Pull");
        // The state of a missing clip accepts writes, but they do not stick: reading it again
        // below gives speed 1 and time 0.
        var missing = rig.Player["Pull"];
        missing.Speed = 3f;
        missing.NormalizedTime = 1f;
        missing.Enabled = true;
        rig.Engine.Step(2, Dt);

        Assert.False(rig.Player.HasClip("Pull"));
        Assert.False(rig.Player.IsPlaying("Pull"));
        Assert.Equal(1f, rig.Player["Pull"].Speed);
        Assert.Equal(0f, rig.Player["Pull"].NormalizedTime);
        Assert.False(rig.Player.IsPlaying());
        Assert.Equal(0f, rig.ArmX);
        // Many calls name the missing clip, yet it is warned about just once, so a call repeated
        // in each frame does not flood the log.
        Assert.Single(rig.Engine.Log.Recent(), l => l.Level == LogLevel.Warning && l.Text.Contains("'Pull'"));
    }

    [Fact]
    public void The_default_clip_plays_whenever_the_player_is_enabled()
    {
        var rig = new Rig();
        rig.Player.Clip = Slide("Ready", 0f, 10f);
        // Switching the model off and on enables the player again, which starts the default clip
        // without a call to Play.
        rig.Model.SetActive(false);
        rig.Model.SetActive(true);
        Assert.True(rig.Player.IsPlaying("Ready"));

        rig.Player.PlayAutomatically = false;
        // The clip has to be stopped as well, or it might still be playing from before and hide
        // what the flag does.
        rig.Player.Stop();
        rig.Model.SetActive(false);
        rig.Model.SetActive(true);
        Assert.False(rig.Player.IsPlaying("Ready"));

        var added = rig.Model.Engine.Scene.CreateObject("Pistol").AddComponent<ClipPlayer>();
        // The clip is assigned after the component was added, and must still be playing after the
        // first step.
        added.Clip = Slide("Ready", 0f, 10f);
        rig.Engine.Step(1, Dt);
        Assert.True(added.IsPlaying("Ready"));
    }

    [Fact]
    public void Smooth_curves_ease_out_of_the_first_key()
    {
        var rig = new Rig();
        var clip = Slide("Ease", 0f, 10f, WrapMode.ClampForever);
        clip.Interpolation = CurveInterpolation.Smooth;
        rig.Player.AddClip(clip);
        rig.Player.Play("Ease");
        rig.Player["Ease"].NormalizedTime = 0.25f;
        rig.SampleFrozen();
        // A linear curve would give 2.5 at a quarter of the time. The upper bound of 2.4 demands a
        // slower start, the lower one that the arm has moved at all.
        Assert.InRange(rig.ArmX, 0.5f, 2.4f);
    }
}
