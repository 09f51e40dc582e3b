/*
 * Checks that baking static level parts reuses a merged mesh when the parts are unchanged. Each
 * Bake uses a new scene, baker and part meshes; only the MergedMeshes memory carries over, so
 * getting the same mesh back must come from there.
 */
using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.Level;

public class ChunkedMeshBakerTests
{
    readonly Material stone = new("Stone", Color.White);
    readonly MergedMeshes memory = new();

    [Fact]
    public void A_build_of_the_same_parts_takes_the_last_builds_meshes_and_a_moved_part_is_merged_anew()
    {
        var first = Bake(wallAt: 0f);
        var again = Bake(wallAt: 0f);
        var moved = Bake(wallAt: 3f);

        Assert.Same(first, again);
        Assert.NotSame(first, moved);
        Assert.Equal(first.VertexCount, moved.VertexCount);
        // The wall is 1 wide, so its right side is at 3 + 0.5 = 3.5; the small box ends at 0.75.
        Assert.Equal(3.5f, moved.Bounds.Max.X, 3);
    }

    // A fresh scene and fresh part meshes each time, as a level load makes them.
    Mesh Bake(float wallAt)
    {
        var scene = new Engine(log: new Log { WriteToConsole = false }).StartEmptyScene();
        var baker = new ChunkedMeshBaker(memory);
        baker.Add(stone, MeshBuilder.Box(new Vector3(1f, 2f, 0.2f), metricUv: true), Matrix4x4.CreateTranslation(wallAt, 1f, 0f));
        baker.Add(stone, MeshBuilder.Box(new Vector3(0.5f)), Matrix4x4.CreateTranslation(0.5f, 0.25f, 2f), Color.FromHex(0x808080));
        var parent = scene.CreateObject("Static Batches").Transform;

        // Both parts share one material and lie close together, so a single batch is expected, and
        // the one renderer below holds it.
        Assert.Equal(1, baker.Build(scene, parent));
        return parent.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh!;
    }
}
