/*
 * Checks delivery of messages by method name, using Probe components that write each call into a
 * journal. One test counts who is reached on an object and on its parent; the other covers a
 * left-out argument and a name without a receiver, which is read back from the engine's log.
 */
using ZombieHunt.Platform;

namespace ZombieHunt.Platform.Tests.Core;

public class MessageTests
{
    [Fact]
    public void A_message_reaches_every_component_with_the_method_and_upwards_reaches_parents()
    {
        var engine = Frames.Quiet();
        var scene = engine.StartEmptyScene();
        var root = scene.CreateObject("root");
        var rootProbe = root.AddComponent<Probe>();
        var child = scene.CreateObject("child", root.Transform);
        var a = child.AddComponent<Probe>();
        var b = child.AddComponent<Probe>();
        // One list serves the three probes, so a single count covers parent and child.
        a.Journal = b.Journal = rootProbe.Journal = new List<string>();

        child.SendMessage(nameof(Probe.Ping));
        // Two entries, not three: a plain send does not climb to the root's probe.
        Assert.Equal(2, a.Journal.Count(j => j == "probe.Ping"));

        a.Journal.Clear();
        child.SendMessageUpwards(nameof(Probe.PingWith), 2.5f);
        // Two probes on the child and one on the root make three.
        Assert.Equal(3, a.Journal.Count(j => j == "probe.PingWith(2.5)"));
    }

    [Fact]
    public void A_missing_argument_arrives_as_the_default_and_a_required_receiver_is_reported()
    {
        var engine = Frames.Quiet();
        var obj = engine.StartEmptyScene().CreateObject("o");
        var probe = obj.AddComponent<Probe>();
        obj.SendMessage(nameof(Probe.PingWith));
        Assert.Contains("probe.PingWith(0)", probe.Journal);

        obj.SendMessage("Nobody");
        // Without the option a name that nobody handles passes without an error.
        Assert.False(engine.Log.Contains(LogLevel.Error, "Nobody"));
        obj.SendMessage("Nobody", null, MessageOptions.RequireReceiver);
        Assert.True(engine.Log.Contains(LogLevel.Error, "'Nobody' has no receiver on 'o'"));
    }
}
