/*
 * Feeds StaticBatcher 40 motionless props for just long enough to settle, and checks that only
 * MaxBakesPerFrame batches come out of the frame in which they are all ready at once. Each pass
 * calls BeginFrame and then Take for every prop.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Raylib;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.App;

public class StaticBatcherTests
{
    readonly Scene scene = new Engine(log: new Log { WriteToConsole = false }).StartEmptyScene();
    readonly Mesh cube = MeshBuilder.Box(Vector3.One);
    readonly Material stone = new("Stone", Color.White);

    [Fact]
    public void Props_that_settle_in_one_frame_start_only_a_few_batches_and_the_rest_draw_alone_until_later()
    {
        // Two props in each of 20 cells of the ground, 100 m apart: one batch a cell.
        var props = new List<MeshRenderer>();
        for (int cell = 0; cell < 20; cell++)
            for (int i = 0; i < 2; i++) props.Add(Prop(new Vector3(cell * 100f + i, 0f, 0f)));
        var batcher = new StaticBatcher();

        List<bool> taken = [];
        // The <= gives SettleFrames + 1 passes: one to see the props first and SettleFrames more
        // to find them unmoved. Only the last pass's answers are kept.
        for (int frame = 0; frame <= StaticBatcher.SettleFrames; frame++)
        {
            batcher.BeginFrame();
            taken = props.Select(batcher.Take).ToList();
        }

        // A cell's two props share a batch, so each batch started accounts for two true answers.
        Assert.Equal(2 * StaticBatcher.MaxBakesPerFrame, taken.Count(t => t));
        Assert.Equal(StaticBatcher.MaxBakesPerFrame, batcher.Batches.Count);
        Assert.All(batcher.Batches, batch => Assert.True(batch.IsDirty));
    }

    MeshRenderer Prop(Vector3 position)
    {
        var renderer = scene.CreateObject("Prop", position).AddComponent<MeshRenderer>();
        renderer.Mesh = cube;
        renderer.Material = stone;
        return renderer;
    }
}
