/*
 * Brings the player into a level and lets go again at its end. Awake takes the saved values, time
 * holds and UI from the engine and subscribes to coin and kill events; OnDestroy drops those
 * subscriptions. Start then restores the saved settings, frees the player's parts from their
 * parent if removePrefabRoot is set, finds the components that other methods rely on and builds
 * the read-outs. The order matters: the settings need what Awake set, and the camera's parent is
 * looked up only once the hierarchy has changed.
 */
using System.Numerics;
using ZombieHunt.Game.Effects;
using ZombieHunt.Game.Enemies;
using ZombieHunt.Game.Flow;
using ZombieHunt.Game.Hud;
using ZombieHunt.Game.Input;
using ZombieHunt.Game.Movement;
using ZombieHunt.Game.Preferences;
using ZombieHunt.Game.View;
using ZombieHunt.Game.Weapons;
using ZombieHunt.Platform;
using ZombieHunt.Platform.Audio;
using ZombieHunt.Platform.Rendering;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Game.Player;

public sealed partial class FPSPlayer
{
    /// <summary>
    /// The physics step at normal speed. Bullet time scales this constant, never the engine's current step, so a level
    /// left in slow motion cannot hand a shortened step to the next one.
    /// </summary>
    public const float BaseFixedStep = 0.02f;

    /// <summary>The tag of the label that shows the health number.</summary>
    public const string PlayerHealthTag = "PlayerHealth";

    /// <summary>Layers the player's own objects and the pickups keep apart.</summary>
    static readonly (int A, int B)[] IgnoredLayerPairs = [(11, 12), (12, 12), (8, 2), (8, 13), (8, 12), (8, 11), (8, 10)];

    SavedValues saved = null!;
    TimeHolds holds = null!;
    /// <summary>
    /// Stays null through Start unless removePrefabRoot is on and the object tagged PlayerHealthTag
    /// has a Label.
    /// </summary>
    Label? playerHealthLabel;

    // Hooked up on being added, so that even a player switched off counts the kills and shows the balance.
    protected override void Awake()
    {
        saved = new SavedValues(Engine.Prefs, Log);
        holds = TimeHolds.Of(Engine);
        ui = Engine.Ui();
        campaign.CoinsChanged += ShowCoins;
        KillFeed.Of(Engine).Killed += CountKill;
    }

    /// <summary>
    /// Both event sources are reached through the engine, not owned by the player, so a handler
    /// left subscribed could be called on a destroyed player.
    /// </summary>
    protected override void OnDestroy()
    {
        campaign.CoinsChanged -= ShowCoins;
        KillFeed.Of(Engine).Killed -= CountKill;
    }

    protected override void Start()
    {
        // Must be read before the first Update, which counts the value down and writes it back
        // under the same key.
        delayInVantaRewarded = saved.ReadFloat(PreferenceKeys.DelayTime, 0f);
        // Runs before LinkKit looks up InputComponent; the automatic-firing part needs that
        // component, and CallLater puts it off until after Start.
        CurrentStatusOfGame();
        if (removePrefabRoot)
        {
            DissolvePrefabRoot();
            PlayerHealth = Scene.FindWithTag(PlayerHealthTag);
            playerHealthLabel = PlayerHealth?.GetComponent<Label>();
            ShowHealthNumber();
        }
        LinkKit();
        NPCMgrObj = Scene.Find(NPCRegistry.ObjectName);
        NPCRegistryComponent = NPCMgrObj?.GetComponent<NPCRegistry>();
        LinkAudio();
        holds.ReleaseSceneHolds();
        initialFixedTime = BaseFixedStep;
        usePressTime = 0f;
        useReleaseTime = -8f;
        foreach (var (a, b) in IgnoredLayerPairs) Scene.Physics.IgnoreLayerCollision(a, b);
        Fade(Color.Black, 2f, fadeIn: true);
        MakeReadouts();
    }

    /// <summary>The player's parent only carries the player's parts into the scene: they become objects of their own.</summary>
    void DissolvePrefabRoot()
    {
        // Children leave from the last one down, as each detachment shortens the list: three go as
        // index 2, 1, 0. The player is one of them.
        if (Transform.Parent is not { } root) return;
        while (root.ChildCount > 0) root.GetChild(root.ChildCount - 1).SetParent(null, keepWorldPose: true);
        // Destroyed only once empty, because a child still attached would be destroyed with it.
        Scene.Destroy(root.SceneObject);
    }

    void LinkKit()
    {
        // The camera beside the CameraControl comes first; the main camera serves when either of
        // those components is missing.
        var camera = Scene.FindComponent<CameraControl>()?.GetComponent<Camera>() ?? Camera.Main(Engine)
            ?? throw new InvalidOperationException($"The player '{SceneObject.Name}' finds no camera in the scene.");
        mainCamTransform = camera.Transform;
        IronsightsComponent = GetComponent<Ironsights>();
        InputComponent = GetComponent<InputControl>();
        FPSWalkerComponent = GetComponent<FPSRigidBodyWalker>();
        // A camera without a parent gives no rig, which leaves the mouse look and the menu null;
        // MenuKey allows for a missing menu.
        var rig = mainCamTransform.Parent?.SceneObject;
        MouseLookComponent = rig?.GetComponent<SmoothMouseLook>();
        MainMenuComponent = rig?.GetComponent<MainMenu>();
        CameraControlComponent = camera.GetComponent<CameraControl>();
        weaponObj = CameraControlComponent?.weaponObj;
        WeaponEffectsComponent = weaponObj?.GetComponent<WeaponEffects>();
        PlayerWeaponsComponent = weaponObj?.GetComponent<PlayerWeapons>();
        menuDisplayed = false;
        // Update, Die and PainSound use these components without a null check, so a missing one
        // has to stop the start here.
        if (InputComponent is null || FPSWalkerComponent is null || IronsightsComponent is null)
            throw new InvalidOperationException($"The player '{SceneObject.Name}' needs its input, movement and aim components on the same object.");
    }

    void LinkAudio()
    {
        var sources = new List<AudioSource>();
        SceneObject.GetComponents(sources);
        if (sources.Count < 2) throw new InvalidOperationException($"The player '{SceneObject.Name}' needs two audio sources, it has {sources.Count}.");
        aSources = sources.ToArray();
        // The order of the sources on the object decides their roles: PlayEffect plays through the
        // first.
        otherfx = aSources[0];
        hitmarkfx = aSources[1];
        otherfx.SpatialBlend = 0f;
        hitmarkfx.SpatialBlend = 0f;
    }

    void MakeReadouts()
    {
        healthGuiObjInstance = Make(healthGuiObj, Vector3.Zero);
        if (showHelpText) helpGuiObjInstance = Make(helpGuiObj, Vector3.Zero);
        CrosshairGuiObjInstance = Make(CrosshairGuiObj, new Vector3(0.5f, 0.5f, 0f));
        CrosshairGuiTexture = ScreenTextureOf(CrosshairGuiObjInstance);
        CrosshairGuiTexture.Texture = aimingReticle;
        hitmarkerGuiObjInstance = Make(hitmarkerGuiObj, new Vector3(0.5f, 0.5f, 0f));
        hitmarkerGuiTexture = ScreenTextureOf(hitmarkerGuiObjInstance);
        hitmarkerGuiTexture.Texture = hitmarkerReticle;
        hitmarkerGuiTexture.Enabled = false;
        ColourReticles();

        HealthText = Holder<HealthText>(healthGuiObjInstance, out HealthText2, out healthGuiText);
        HealthText.healthGui = hitPoints;
        // Index 0 is the same holder as HealthText, so index 1 is the first one in a child.
        HealthText2[1].healthGui = hitPoints;
        ShowHealthNumber();
        // Hidden only after it is made and filled, so the health fields are set even when the
        // number is not shown.
        if (!showHealth) healthGuiObjInstance.SetActive(false);

        // With hunger off, Make is not reached, so hungerGuiObj may be left unset; thirst works
        // the same way.
        if (usePlayerHunger)
        {
            hungerGuiObjInstance = Make(hungerGuiObj, Vector3.Zero);
            HungerText = Holder<HungerText>(hungerGuiObjInstance, out HungerText2, out HungerGUIText);
            HungerText.hungerGui = hungerPoints;
            HungerText2[1].hungerGui = hungerPoints;
        }
        if (usePlayerThirst)
        {
            thirstGuiObjInstance = Make(thirstGuiObj, Vector3.Zero);
            ThirstText = Holder<ThirstText>(thirstGuiObjInstance, out ThirstText2, out ThirstGUIText);
            ThirstText.thirstGui = thirstPoints;
            ThirstText2[1].thirstGui = thirstPoints;
        }
    }

    void ColourReticles()
    {
        pickupReticleColor = pickupReticleColor.WithAlpha(0.5f);
        // With the crosshair on, reticleColor is only stored and the hit marker gets its own
        // colour. With it off, both textures take alpha 0, so the hit marker is invisible too.
        if (crosshairEnabled)
        {
            reticleColor = reticleColor.WithAlpha(0.25f);
            hitmarkerGuiTexture!.Color = hitmarkerColor;
            return;
        }
        reticleColor = reticleColor.WithAlpha(0f);
        CrosshairGuiTexture!.Color = reticleColor;
        hitmarkerGuiTexture!.Color = reticleColor;
    }

    /// <summary>
    /// A read-out at a screen point. Screen elements are placed by their position alone: turned the way the player
    /// faces, a read-out would swing its children's offsets across the screen, so read-outs are made unturned.
    /// </summary>
    SceneObject Make(Template? template, Vector3 position)
    {
        if (template is null) throw new InvalidOperationException($"The player '{SceneObject.Name}' is missing a read-out template.");
        return Scene.Instantiate(template, position, Quaternion.Identity);
    }

    ScreenTexture ScreenTextureOf(SceneObject readout) =>
        readout.GetComponentInChildren<ScreenTexture>(includeInactive: true)
        ?? throw new InvalidOperationException($"The read-out '{readout.Name}' has no screen texture.");

    /// <summary>The value holder on the read-out, every holder in it (its own first) and the text beside it.</summary>
    T Holder<T>(SceneObject readout, out T[] all, out ScreenText text) where T : Component
    {
        var own = readout.GetComponent<T>();
        var found = new List<T>();
        readout.GetComponentsInChildren(found, includeInactive: true);
        // The search lists the read-out's own holder before those of its children, so one on each
        // gives found[0] as own and found[1] as the child's. MakeReadouts writes to index 1
        // unchecked, so fewer than two must throw.
        if (own is null || found.Count < 2 || found[0] != own)
            throw new InvalidOperationException($"The read-out '{readout.Name}' needs a {typeof(T).Name} on itself and one in a child.");
        text = readout.GetComponent<ScreenText>() ?? throw new InvalidOperationException($"The read-out '{readout.Name}' has no screen text.");
        all = found.ToArray();
        return own;
    }

    void Fade(Color colour, float length, bool fadeIn)
    {
        // Without a cover template there is no fade, and Start, Die and RestartMap simply carry
        // on.
        if (levelLoadFadeObj is null) return;
        var cover = Scene.Instantiate(levelLoadFadeObj);
        cover.GetComponent<LevelLoadFade>()?.FadeAndLoadLevel(colour, length, fadeIn);
    }
}
