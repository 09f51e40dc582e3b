using System.Numerics;
using ZombieHunt.Platform.UI;

namespace ZombieHunt.Platform.Input;

/// <summary>
/// The on-screen controls over the level, worked with a touch screen or with the mouse while the cursor is free: a
/// look area on the right half, a move stick, and round buttons that hold named controls. It fills the screen but
/// takes pointers only on its controls. It exists only where a scene makes it (<see cref="Create"/>); make it before
/// the in-level panels, or give it a low <see cref="UiElement.Order"/>, so that panels draw and take pointers above it.
/// Each button is an object of its own, named after its control with " Button", that the game may hide. The controls show only while
/// touch is in use (a touch went down and no key or gamepad button since) or <see cref="AlwaysShown"/> asks for them,
/// so a keyboard, mouse or gamepad player has a clear view; a first touch anywhere brings them up.
/// </summary>
public sealed class TouchLayout : UiElement
{
    SceneObject? controls;
    bool alwaysShown;

    public override bool BlocksPointer { get; set; }

    /// <summary>Show the controls whatever the player uses (a setting of the game).</summary>
    public bool AlwaysShown
    {
        get => alwaysShown;
        set
        {
            alwaysShown = value;
            if (IsAttached) Update();
        }
    }

    /// <summary>The controls are on the screen now.</summary>
    public bool ControlsShown => controls is { ActiveSelf: true };

    /// <summary>How strongly the device side draws the controls, 0..1.</summary>
    public float Opacity { get; set; } = 0.45f;

    public TouchStick? MoveStick { get; private set; }
    public TouchLookArea? LookArea { get; private set; }

    /// <summary>The button that holds this control, hidden or not.</summary>
    public TouchButton? Button(string control)
    {
        if (controls is null) return null;
        foreach (var child in controls.Transform.Children)
            if (child.SceneObject.GetComponent<TouchButton>() is { } button && button.Control == control) return button;
        return null;
    }

    protected override void Update()
    {
        bool show = AlwaysShown || Engine.Input.TouchInUse;
        if (controls is not null && controls.ActiveSelf != show) controls.SetActive(show);
    }

    /// <summary>Makes the game's layout, as <paramref name="plan"/> lays it out.</summary>
    public static TouchLayout Create(Scene scene, TouchLayoutPlan plan, Transform? parent = null)
    {
        var layout = scene.CreateObject("Touch Controls", parent).AddComponent<TouchLayout>().Stretch();
        layout.Order = -100;
        // The controls hang under one object that shows and hides them all; a button the game hid stays hidden.
        layout.controls = scene.CreateObject("Controls", layout.Transform);
        layout.controls.SetActive(false);
        var root = layout.controls.Transform;
        layout.LookArea = scene.CreateObject("Look Area", root).AddComponent<TouchLookArea>()
            .SetRect(new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero);
        (layout.LookArea.AxisX, layout.LookArea.AxisY) = plan.LookAxes;
        layout.MoveStick = scene.CreateObject("Move Stick", root).AddComponent<TouchStick>()
            .Anchored(new Vector2(0f, 1f), new Vector2(plan.StickDiameter), plan.StickCenter);
        (layout.MoveStick.AxisX, layout.MoveStick.AxisY) = plan.MoveAxes;
        foreach (var place in plan.Buttons)
        {
            var button = scene.CreateObject($"{place.Control} Button", root).AddComponent<TouchButton>()
                .Anchored(place.Corner, new Vector2(place.Diameter), place.Center);
            button.Control = place.Control;
            button.Caption = place.Caption;
        }
        return layout;
    }
}
