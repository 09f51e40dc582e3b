/*
 * Drives PartGrouper through single frames over a small scene and checks which renderers it takes
 * into groups and which are left to be drawn one by one. Body builds an object with an Animator
 * and limbs below it, and Frame then keeps the order of calls: BeginFrame, Take for each renderer,
 * EndFrame. Groups and Loose are read only after that.
 */
using System.Numerics;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Animation;
using ZombieHunt.Platform.Raylib;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Tests.App;

public class PartGrouperTests
{
    readonly Scene scene = new Engine(log: new Log { WriteToConsole = false }).StartEmptyScene();
    readonly Mesh cube = MeshBuilder.Box(Vector3.One);
    readonly Material skin = new("Skin", Color.White);
    readonly PartGrouper grouper = new();

    [Fact]
    public void The_limbs_of_an_animated_body_draw_as_one_group_per_material_and_the_rest_alone()
    {
        var body = Body(limbs: 3);
        var cloth = new Material("Cloth", Color.White);
        Limb(body, cloth);
        var prop = Part(scene.CreateObject("Prop"), skin);

        var taken = Frame([.. Renderers(body), prop]);

        // The prop has no Animator above it and is refused. The cloth part is taken, but being
        // alone in its material it ends up in Loose, while the three skin limbs form the group.
        Assert.Equal([true, true, true, true, false], taken);
        var group = Assert.Single(grouper.Groups);
        Assert.Equal(3, group.Count);
        Assert.Same(skin, group.Material);
        Assert.Single(grouper.Loose);
        Assert.Equal(body.Transform.Find("Hips/Limb0")!.LocalToWorld, group.Models[0]);
    }

    [Fact]
    public void A_mirrored_limb_sends_its_whole_group_to_be_drawn_alone()
    {
        var body = Body(limbs: 2);
        // A negative scale on one axis reverses the winding of the triangles. The plain limb goes
        // to Loose along with the mirrored one.
        body.Transform.Find("Hips/Limb1")!.LocalScale = new Vector3(-1f, 1f, 1f);

        Frame(Renderers(body));

        Assert.Empty(grouper.Groups);
        Assert.Equal(2, grouper.Loose.Count);
    }

    [Fact]
    public void A_body_of_more_parts_than_a_group_holds_draws_the_rest_alone()
    {
        var body = Body(limbs: PartGroup.MaxParts + 2);

        var taken = Frame(Renderers(body));

        // The two limbs beyond the limit get false from Take, and no second group is opened for
        // them.
        Assert.Equal(PartGroup.MaxParts, taken.Count(t => t));
        Assert.Equal(PartGroup.MaxParts, Assert.Single(grouper.Groups).Count);
    }

    List<bool> Frame(IEnumerable<MeshRenderer> renderers)
    {
        grouper.BeginFrame();
        // ToList makes the lazy Select run here; without it Take would be called only when the
        // result is read, after EndFrame.
        var taken = renderers.Select(r => grouper.Take(r, new RendererState())).ToList();
        grouper.EndFrame();
        return taken;
    }

    static List<MeshRenderer> Renderers(SceneObject body)
    {
        var renderers = new List<MeshRenderer>();
        body.GetComponentsInChildren(renderers);
        return renderers;
    }

    /// <summary>
    /// Body and hips carry no renderer, so Renderers finds exactly as many as there are limbs.
    /// </summary>
    SceneObject Body(int limbs)
    {
        var body = scene.CreateObject("Body");
        body.AddComponent<Animator>();
        var hips = scene.CreateObject("Hips", body.Transform);
        for (int i = 0; i < limbs; i++)
        {
            var limb = scene.CreateObject($"Limb{i}", hips.Transform);
            limb.Transform.LocalPosition = new Vector3(i, 1f, 0f);
            Part(limb, skin);
        }
        return body;
    }

    void Limb(SceneObject body, Material material) => Part(scene.CreateObject("Extra", body.Transform), material);

    MeshRenderer Part(SceneObject obj, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = cube;
        renderer.Material = material;
        return renderer;
    }
}
