using ZombieHunt.Platform.Rendering;

namespace ZombieHunt.Game.Content.Level;

/// <summary>
/// The merged meshes of the last bake, by the print of their parts (<see cref="PartsPrint"/>). Every level load builds
/// the same town, so a load after the first takes these, already uploaded, instead of merging and uploading again.
/// </summary>
internal sealed class MergedMeshes
{
    public static readonly MergedMeshes Town = new();

    readonly object gate = new();
    Dictionary<ulong, Mesh> last = new();

    /// <summary>Set to what a bake made, which drops what it no longer used.</summary>
    public Dictionary<ulong, Mesh> Last
    {
        get
        {
            lock (gate) return last;
        }
        set
        {
            lock (gate) last = value;
        }
    }
}
