using System.Numerics;
using ZombieHunt.Game.Content.Level;
using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Game.Content.Player;
using ZombieHunt.Game.Damage;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Level;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Input;
using ZombieHunt.Platform.Physics;
using ZombieHunt.Platform.Storage;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Tests.Flow;

/// <summary>
/// A small level round: flat ground, three levels of still stand-in zombies (killable, counted), the player as the
/// level scene makes it, and the level's own panels and rules. It is scene 1, so restart and next build it again;
/// scene 0 is a bare stand-in or the real menu. The level number is reset and the store seeded before it starts,
/// optionally on disk so that a flush can be seen. Stepped at 60 frames a second.
/// </summary>
public sealed class FlowScene : IDisposable
{
    public const float FrameTime = 1f / 60f;
    public const int Levels = 3;
    public const string MenuStandIn = "Menu Stand-in";

    /// <summary>Enemies per level by level number; each level's group holds that many zombies.</summary>
    public static readonly int[] Enemies = [0, 2, 3, 4];
    public static readonly float[] DefaultTimes = [0f, 120f, 150f, 180f];

    readonly float[] times;
    readonly FrameSteps frames;
    readonly string? folder;

    public FlowScene(int level = 1, Action<PreferenceStore>? saved = null, float[]? times = null, bool onDisk = false, bool realMenu = false)
    {
        this.times = times ?? DefaultTimes;
        Log = new Log { WriteToConsole = false };
        folder = onDisk ? Directory.CreateTempSubdirectory("zombiehunt-flow-").FullName : null;
        Engine = new Engine(seed: 5, log: Log, prefs: folder is null ? null : new PreferenceStore(folder, AppNames.Storage, Log));
        frames = new FrameSteps(Engine, FrameTime);
        Campaign.Of(Engine).LevelNo = level;
        // The consent question of a first start would cover the real menu's panels.
        if (realMenu) ZombieHunt.Game.Ads.AdConsent.Answer(Engine.Prefs, personalised: false, now: 0);
        saved?.Invoke(Engine.Prefs);
        Engine.RegisterScene(LevelScene.Index, Build);
        if (realMenu) Engine.RegisterScene(MenuScene.Index, MenuScene.Build);
        else Engine.RegisterScene(MenuScene.Index, scene => { scene.CreateObject(MenuStandIn); });
        Engine.LoadScene(LevelScene.Index);
        // The rules show the level's group in the first frame; its zombies start in the second.
        Step(2);
    }

    public Log Log { get; }
    public Engine Engine { get; }
    public Scene Scene => Engine.Scene;
    public PreferenceStore Prefs => Engine.Prefs;
    public float TimeScale => Engine.Time.TimeScale;
    public FPSPlayer Player => Scene.FindComponent<FPSPlayer>() ?? throw new InvalidOperationException("The scene has no player.");
    public ExtraWork Rules => Scene.FindComponent<ExtraWork>() ?? throw new InvalidOperationException("The scene has no level rules.");
    public TimeScript Timer => Scene.FindComponent<TimeScript>() ?? throw new InvalidOperationException("The scene has no level timer.");

    /// <summary>The zombies of the level being played (the groups of the other levels stay hidden).</summary>
    public List<CharacterDamage> Zombies
    {
        get
        {
            var found = new List<CharacterDamage>();
            Scene.FindComponents(found);
            return found;
        }
    }

    /// <summary>What the saved file says now, read as the next run would.</summary>
    public PreferenceStore OnDisk => new(folder ?? throw new InvalidOperationException("This round keeps its store in memory."), AppNames.Storage, new Log { WriteToConsole = false });

    public void Step(int count = 1) => frames.Step(count);

    public void Seconds(float seconds) => frames.Seconds(seconds);

    /// <summary>Steps until another scene has taken over (at most two seconds); it must be the one of that index.</summary>
    public void UntilScene(int index)
    {
        var current = Scene;
        for (int i = 0; i < 120 && Scene == current; i++) Step();
        Assert.NotSame(current, Scene);
        Assert.Equal(index, Scene.BuildIndex);
    }

    public static void Kill(CharacterDamage zombie) => zombie.ApplyDamage(new Hit(1000f, HitKind.Shot, Vector3.UnitZ));

    public void KillAll()
    {
        foreach (var zombie in Zombies) Kill(zombie);
    }

    /// <summary>Clicks the element through the UI, as a mouse would, and runs the frame that handles it.</summary>
    public void Click(UiElement element)
    {
        Engine.Ui().Click(element);
        Step();
    }

    /// <summary>
    /// Moves the mouse onto the element and clicks it, as the desktop's mouse would: while the cursor is captured the
    /// mouse turns the view and reaches no widget, so nothing is clicked. Runs the frame that handles it.
    /// </summary>
    public void MouseClick(UiElement element)
    {
        MouseOver(element);
        if (!Engine.Input.CursorLocked) Engine.Ui().Click(element);
        Step();
    }

    /// <summary>Moves a free mouse over the element and runs a frame; a captured one points at nothing.</summary>
    public void MouseOver(UiElement element)
    {
        if (!Engine.Input.CursorLocked) Engine.Ui().PointerMove(UiSystem.MousePointer, element.ScreenRect.Center);
        Step();
    }

    /// <summary>A tap of a key: down for a frame, then up for a frame.</summary>
    public void Tap(Key key)
    {
        Engine.Input.Devices.SetKey(key, true);
        Step();
        Engine.Input.Devices.SetKey(key, false);
        Step();
    }

    /// <summary>The button of that name anywhere under the object (a panel, or the heads-up display).</summary>
    public Button ButtonOn(SceneObject under, string name) =>
        FindButton(under.Transform, name) ?? throw new InvalidOperationException($"'{under.Name}' has no button '{name}'.");

    /// <summary>A heads-up button, with the touch controls it belongs to shown (so the cursor is free too).</summary>
    public Button HudButton(string name)
    {
        if (Scene.FindComponent<TouchLayout>() is { AlwaysShown: false } touch)
        {
            touch.AlwaysShown = true;
            Step();
        }
        return ButtonOn(Scene.Find("Level Flow HUD")!, name);
    }

    public void Dispose()
    {
        if (folder is null) return;
        Engine.Prefs.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static Button? FindButton(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.SceneObject.Name == name && child.SceneObject.GetComponent<Button>() is { } button) return button;
            if (FindButton(child, name) is { } deeper) return deeper;
        }
        return null;
    }

    IEnumerable<float> Build(Scene scene)
    {
        scene.CreateObject("Ground", new Vector3(0f, -0.5f, 0f)).AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var world = scene.CreateObject("Level World").AddComponent<LevelRoster>();
        world.AllLevels = new SceneObject[Levels + 1];
        world.PlayerPositions = new SceneObject[Levels + 1];
        world.ZombiesPerLevel = (int[])Enemies.Clone();
        world.TimePerLevel = (float[])times.Clone();
        world.LevelNo = Math.Clamp(Campaign.Of(scene.Engine).LevelNo, 1, Levels);
        for (int level = 0; level <= Levels; level++)
        {
            var group = scene.CreateObject($"Level {level}", world.Transform);
            for (int i = 0; i < Enemies[level]; i++) StandInZombie(scene, group, new Vector3(level * 20f + i * 2f, 0f, 40f));
            group.SetActive(false);
            world.AllLevels[level] = group;
            world.PlayerPositions[level] = scene.CreateObject($"Start {level}", new Vector3(level * 20f, 0f, 0f), world.Transform);
        }
        var start = world.PlayerPositions[world.LevelNo].Transform;
        var player = LevelScene.AddPlayer(scene, start.Position, start.Rotation);
        LevelRules.Build(scene, world, player, LevelPanels.Build(scene, player));
        yield return 1f;
    }

    /// <summary>A zombie that stands still: its controller is off, its damage receiver counts the kill.</summary>
    static void StandInZombie(Scene scene, SceneObject group, Vector3 at)
    {
        var obj = scene.CreateObject("Zombie", at, group.Transform);
        obj.Tag = "Flesh";
        obj.AddComponent<ZombieController>().Enabled = false;
        obj.AddComponent<CharacterDamage>();
    }
}
