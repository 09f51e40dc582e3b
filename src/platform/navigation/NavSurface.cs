namespace ZombieHunt.Platform.Navigation;

/// <summary>
/// The navigation of a scene. Put one on any object of the scene: it bakes the grid from the scene's static colliders
/// when the scene starts (or when an agent first asks, if that comes sooner), and every <see cref="NavAgent"/> of the
/// scene walks on that grid. Settings that cannot be baked are logged as an error and leave an empty grid.
/// </summary>
public sealed class NavSurface : Component
{
    NavGrid? grid;

    public NavSettings Settings { get; set; } = new();

    /// <summary>The baked grid; setting one (baked from other geometry) replaces it, and agents move over to it.</summary>
    public NavGrid Grid
    {
        get => grid ??= BakeOrEmpty();
        set => grid = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool IsBaked => grid is not null;

    /// <summary>Bakes the grid again from the colliders as they stand now (after the level changed).</summary>
    public NavGrid Bake()
    {
        grid = BakeOrEmpty();
        return grid;
    }

    /// <summary>The enabled surface of a scene, or null.</summary>
    public static NavSurface? Of(Scene scene)
    {
        foreach (var surface in scene.Engine.Registry<NavSurface>())
            if (surface.Scene == scene) return surface;
        return null;
    }

    protected override void OnEnable() => Engine.Registry<NavSurface>().Add(this);

    protected override void OnDisable() => Engine.Registry<NavSurface>().Remove(this);

    protected override void Start() => _ = Grid;

    NavGrid BakeOrEmpty()
    {
        try
        {
            var baked = NavGrid.Bake(Scene, Settings, NavGridCache.Of(Engine));
            Log.Info($"Navigation grid of '{SceneObject.Name}': {baked.Width} × {baked.Depth} cells, {baked.NodeCount} walkable.");
            return baked;
        }
        catch (ArgumentException e)
        {
            Log.Error($"The navigation grid of '{SceneObject.Name}' could not be baked: {e.Message}");
            return NavGrid.Bake(new EmptyGeometry(), new NavSettings());
        }
    }

    sealed class EmptyGeometry : INavGeometry
    {
        public Rendering.Bounds Bounds => default;

        public void Rasterize(NavRaster raster) { }
    }
}
