/*
 * Gives the strings under which the game's controls are looked up, so that code reading a control
 * and code declaring it agree on the spelling. InputControl passes the constants to the platform's
 * button and axis queries, and it is the string, spaces included, that is matched. SelectWeapon
 * holds the numbered weapon controls, and Buttons and Axes gather the names into two lists by the
 * way they are read. A constant does not enter a list by itself: a new name has to be added there
 * by hand.
 */
namespace ZombieHunt.Game.Input;

/// <summary>The names of the player's controls: the contract between the kit's input mapping, the default bindings and the touch layout.</summary>
public static class ControlNames
{
    public const string Forward = "Forward";
    public const string Back = "Back";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Fire = "Fire";
    public const string Zoom = "Zoom";
    public const string Reload = "Reload";
    public const string FireMode = "Fire Mode";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";
    public const string Prone = "Prone";
    public const string Sprint = "Sprint";
    public const string LeanLeft = "Lean Left";
    public const string LeanRight = "Lean Right";
    public const string Use = "Use";
    public const string ToggleCamera = "Toggle Camera";
    public const string ThrowGrenade = "Throw Grenade";
    public const string MeleeAttack = "Melee Attack";
    public const string ToggleFlashlight = "Toggle Flashlight";
    public const string HolsterWeapon = "Holster Weapon";
    public const string DropWeapon = "Drop Weapon";
    public const string BulletTime = "Bullet Time";
    public const string ToggleDeadzoneAiming = "Toggle Deadzone Aiming";
    public const string Help = "Help";
    public const string MainMenu = "Main Menu";
    public const string Pause = "Pause";
    public const string SelectNextWeapon = "Select Next Weapon";
    public const string SelectPreviousWeapon = "Select Previous Weapon";
    public const string SelectNextGrenade = "Select Next Grenade";

    /// <summary>
    /// From here on the names stand for axes, which are read as numbers; the Xbox triggers are
    /// among them, so InputControl turns their pull into a hold by comparing it with 0.1.
    /// </summary>
    public const string JoystickMoveX = "Joystick Move X";
    public const string JoystickMoveY = "Joystick Move Y";
    public const string JoystickLookX = "Joystick Look X";
    public const string JoystickLookY = "Joystick Look Y";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string MouseScrollWheel = "Mouse Scroll Wheel";
    public const string XboxRTrigger = "Xbox R Trigger";
    public const string XboxLTrigger = "Xbox L Trigger";
    public const string XboxDpadX = "Xbox Dpad X";
    public const string XboxDpadY = "Xbox Dpad Y";

    /// <summary>"Select Weapon 0" … "Select Weapon 9", by digit.</summary>
    public static readonly IReadOnlyList<string> SelectWeapon = Enumerable.Range(0, 10).Select(i => $"Select Weapon {i}").ToArray();

    /// <summary>
    /// Must stay below SelectWeapon: static initialisers run in textual order, and Skip would throw
    /// on a list that is still null. The digits are appended as 1 to 9 and then 0, so positions
    /// here do not match digits.
    /// </summary>
    public static readonly IReadOnlyList<string> Buttons = new[]
    {
        Forward, Back, Left, Right, Fire, Zoom, Reload, FireMode, Jump, Crouch, Prone, Sprint, LeanLeft, LeanRight, Use,
        ToggleCamera, ThrowGrenade, MeleeAttack, ToggleFlashlight, HolsterWeapon, DropWeapon, BulletTime,
        ToggleDeadzoneAiming, Help, MainMenu, Pause, SelectNextWeapon, SelectPreviousWeapon, SelectNextGrenade,
    }.Concat(SelectWeapon.Skip(1)).Append(SelectWeapon[0]).ToArray();

    public static readonly IReadOnlyList<string> Axes =
    [
        JoystickMoveX, JoystickMoveY, JoystickLookX, JoystickLookY, MouseX, MouseY, MouseScrollWheel,
        XboxRTrigger, XboxLTrigger, XboxDpadX, XboxDpadY,
    ];
}
