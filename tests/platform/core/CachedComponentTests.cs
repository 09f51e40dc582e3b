/*
 * Checks that CachedComponent returns the component of whichever object it is asked about, reusing
 * its last find only while that still holds. One cache goes through all the steps, so each lookup
 * starts from what the previous one left behind.
 */
using ZombieHunt.Platform.Audio;

namespace ZombieHunt.Platform.Tests.Core;

public sealed class CachedComponentTests
{
    [Fact]
    public void Keeps_what_it_found_and_looks_again_for_another_object_a_late_component_or_a_destroyed_one()
    {
        var engine = new Engine(log: new Log { WriteToConsole = false });
        var scene = engine.StartEmptyScene();
        var first = scene.CreateObject("first");
        var second = scene.CreateObject("second");
        var source = first.AddComponent<AudioSource>();
        var cache = new CachedComponent<AudioSource>();

        Assert.Same(source, cache.Of(first));
        // The lookup above has already filled the cache, so these repeats must be answered without
        // allocating.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) cache.Of(first);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Null(cache.Of(second));
        // The miss just before must not be remembered, or this component would stay unseen.
        var late = second.AddComponent<AudioSource>();
        Assert.Same(late, cache.Of(second));
        Assert.Null(cache.Of(null));

        Assert.Same(source, cache.Of(first));
        scene.DestroyComponent(source);
        engine.Frame(1f / 60f);
        var replacement = first.AddComponent<AudioSource>();
        Assert.Same(replacement, cache.Of(first));
    }
}
