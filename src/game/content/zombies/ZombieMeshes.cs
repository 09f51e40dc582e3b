/*
 * Builds the six meshes of one look, all in the constructor, by joining tinted boxes and a neck
 * cylinder into one mesh per joint. ZombieKit keeps the result for each look, and ZombieBody hangs
 * the meshes on its joints, using the arm, thigh and shin for both sides. The offsets here
 * therefore have to agree with the joint positions there, or gaps open between the parts.
 */
using System.Numerics;
using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Zombies;

/// <summary>
/// The low-poly body parts of one look, each in its joint's frame (limbs hang down −Y from the joint, faces look
/// along +Z). Colours are baked into the vertices, so every zombie draws with one shared material.
/// </summary>
public sealed class ZombieMeshes
{
    static readonly Color Blood = new(0.30f, 0.03f, 0.03f);
    static readonly Color Mouth = new(0.12f, 0.02f, 0.02f);
    static readonly Color Eyes = new(0.95f, 0.90f, 0.55f);
    static readonly Color Belt = new(0.12f, 0.10f, 0.08f);

    /// <summary>
    /// Scale is never read here; ZombieKit relies on that when it sets it to 1 in its key, so looks
    /// differing only in size share meshes.
    /// </summary>
    public ZombieMeshes(ZombieLook look)
    {
        float g = look.Girth;
        var skin = look.Skin;
        var darkSkin = skin.Scaled(0.8f);
        Pelvis = new ModelBuilder()
            .Add(Box(0.34f * g, 0.18f, 0.21f * g), Vector3.Zero, color: look.Trousers)
            .Add(Box(0.35f * g, 0.04f, 0.22f * g), new Vector3(0f, 0.08f, 0f), color: Belt)
            .Build("ZombiePelvis", flatShaded: true);
        // The chest is 0.22 * g deep, so its faces lie at ±0.11 * g. The patches are 0.01 thick
        // and centred 0.005 further out, which rests them on the surface at every girth. They tilt
        // about Z only, so they stay flat against it.
        Torso = new ModelBuilder()
            .Add(Box(0.40f * g, 0.46f, 0.22f * g), new Vector3(0f, 0.24f, 0f), color: look.Shirt)
            .Add(Box(0.46f * g, 0.10f, 0.20f * g), new Vector3(0f, 0.46f, 0f), color: look.Shirt)
            .Add(Box(0.16f, 0.12f, 0.01f), new Vector3(0.06f, 0.30f, 0.11f * g + 0.005f), new Vector3(0f, 0f, 12f), color: Blood)
            .Add(Box(0.10f, 0.08f, 0.01f), new Vector3(-0.10f, 0.14f, 0.11f * g + 0.005f), color: darkSkin)
            .Add(Box(0.12f, 0.20f, 0.01f), new Vector3(-0.08f, 0.28f, -0.11f * g - 0.005f), new Vector3(0f, 0f, -8f), color: Blood)
            .Build("ZombieTorso", flatShaded: true);
        Head = HeadMesh(look, skin, darkSkin);
        Arm = ArmMesh(look, skin, darkSkin);
        // The square root makes legs thicken less than the torso: girth 1.18 gives about 1.09. The
        // length of 0.44 matches the drop to the shin joint in ZombieBody.
        Thigh = new ModelBuilder()
            .Add(Box(0.15f * MathF.Sqrt(g), 0.44f, 0.16f * MathF.Sqrt(g)), new Vector3(0f, -0.22f, 0f), color: look.Trousers)
            .Build("ZombieThigh", flatShaded: true);
        // The shoe's sole is at -0.46. With the hips at 0.95, the leg joint 0.05 below and the
        // shin 0.44 below that, it meets the root's ground level exactly.
        Shin = new ModelBuilder()
            .Add(Box(0.13f, 0.38f, 0.14f), new Vector3(0f, -0.19f, 0f), color: look.Trousers.Scaled(0.9f))
            .Add(Box(0.10f, 0.04f, 0.11f), new Vector3(0f, -0.37f, 0f), color: darkSkin)
            .Add(Box(0.12f, 0.08f, 0.25f), new Vector3(0f, -0.42f, 0.05f), color: look.Shoes)
            .Build("ZombieShin", flatShaded: true);
    }

    public Mesh Pelvis { get; }
    public Mesh Torso { get; }
    public Mesh Head { get; }
    public Mesh Arm { get; }
    public Mesh Thigh { get; }
    public Mesh Shin { get; }

    static Mesh HeadMesh(ZombieLook look, Color skin, Color darkSkin)
    {
        var head = new ModelBuilder()
            .Add(MeshBuilder.Cylinder(0.055f, 0.12f, 6), new Vector3(0f, 0.05f, 0f), color: darkSkin)
            .Add(Box(0.20f, 0.23f, 0.22f), new Vector3(0f, 0.20f, 0.01f), color: skin)
            .Add(Box(0.16f, 0.07f, 0.15f), new Vector3(0f, 0.07f, 0.05f), new Vector3(14f, 0f, 0f), color: darkSkin)
            .Add(Box(0.12f, 0.035f, 0.01f), new Vector3(0f, 0.105f, 0.125f), color: Mouth)
            .Add(Box(0.04f, 0.05f, 0.05f), new Vector3(0f, 0.17f, 0.13f), color: darkSkin)
            .Add(Box(0.04f, 0.028f, 0.01f), new Vector3(-0.05f, 0.215f, 0.122f), color: Eyes)
            .Add(Box(0.04f, 0.028f, 0.01f), new Vector3(0.05f, 0.215f, 0.122f), color: Eyes)
            .Add(Box(0.16f, 0.02f, 0.012f), new Vector3(0f, 0.245f, 0.122f), color: darkSkin.Scaled(0.7f));
        // Both hair boxes are slightly wider than the 0.20 skull, so they enclose its top and back
        // edges.
        if (!look.Bald)
        {
            head.Add(Box(0.21f, 0.07f, 0.23f), new Vector3(0f, 0.31f, 0.005f), color: look.Hair);
            head.Add(Box(0.21f, 0.13f, 0.05f), new Vector3(0f, 0.25f, -0.09f), color: look.Hair);
        }
        return head.Build("ZombieHead", flatShaded: true);
    }

    static Mesh ArmMesh(ZombieLook look, Color skin, Color darkSkin)
    {
        var arm = new ModelBuilder();
        // Either sleeve reaches at least -0.29, where the forearm box begins, so the arm has no
        // gap at the elbow.
        if (look.ShortSleeves)
        {
            arm.Add(Box(0.12f, 0.11f, 0.12f), new Vector3(0f, -0.05f, 0f), color: look.Shirt);
            arm.Add(Box(0.10f, 0.20f, 0.10f), new Vector3(0f, -0.19f, 0f), color: skin);
        }
        else arm.Add(Box(0.11f, 0.30f, 0.11f), new Vector3(0f, -0.15f, 0f), color: look.Shirt);
        return arm
            .Add(Box(0.09f, 0.28f, 0.09f), new Vector3(0f, -0.43f, 0f), color: skin)
            .Add(Box(0.09f, 0.10f, 0.05f), new Vector3(0f, -0.62f, 0.01f), color: darkSkin)
            .Add(Box(0.02f, 0.06f, 0.02f), new Vector3(0.03f, -0.69f, 0.03f), new Vector3(-20f, 0f, 0f), color: darkSkin)
            .Build("ZombieArm", flatShaded: true);
    }

    static Mesh Box(float width, float height, float depth) => MeshBuilder.Box(width, height, depth);
}
