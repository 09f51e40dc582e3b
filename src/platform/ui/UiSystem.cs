using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// Takes the player's pointers (mouse and touches, each by its own id) and focus commands, and works the UI with
/// them. The device side queues events between frames, on the main thread; they are carried out in order at the
/// start of the next frame, when the touch-controls kit begins its frame (after a pending scene switch, before the
/// fixed steps and Update), so every widget handler runs inside the frame and a handler that throws is logged.
/// A pointer that goes down is captured by the widget under it (or stopped by the panel under it) until it comes up.
/// The focus stays on a widget that can be worked: when a dialog covers it, it moves into the dialog (and the covered
/// widget is remembered); when its panel goes, it comes back to the last remembered widget in reach, else to the first
/// one in reach. It is settled at the start and at the end of every frame, so no hidden or covered widget is drawn
/// focused. Tests press widgets with <see cref="Click"/> and step a frame.
/// </summary>
public sealed class UiSystem
{
    public const int MousePointer = 0;

    readonly Engine engine;
    readonly Queue<UiEvent> events = new();
    readonly Dictionary<int, IPointerHandler?> captures = new();
    readonly UiDrawOrder hitOrder = new();
    readonly UiDrawOrder navigationOrder = new();
    readonly UiDrawOrder drawOrder = new();
    readonly List<Selectable> reachable = new();
    readonly List<int> lostPointers = new();
    readonly List<Selectable> coveredFocus = new();

    internal UiSystem(Engine engine)
    {
        this.engine = engine;
        engine.Input.Ui = this;
    }

    /// <summary>The widget with the keyboard and gamepad focus, drawn highlighted; a pointer press on a widget or panel clears it.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The widget under the mouse while no button is down.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>Escape or gamepad B came this frame.</summary>
    public bool CancelPressed { get; private set; }

    /// <summary>The panels shown, whose top one the back key closes.</summary>
    public PanelStack Panels { get; } = new();

    /// <summary>
    /// The back key (Escape, or a gamepad's Start) went down this frame and no panel showed to take it: the scene's
    /// own use of it, such as a level's pause.
    /// </summary>
    public bool BackKeyUnclaimed { get; private set; }

    public void PointerDown(int pointer, Vector2 position) => events.Enqueue(new UiEvent(UiEventKind.PointerDown, pointer, position, default));
    public void PointerMove(int pointer, Vector2 position) => events.Enqueue(new UiEvent(UiEventKind.PointerMove, pointer, position, default));
    public void PointerUp(int pointer, Vector2 position) => events.Enqueue(new UiEvent(UiEventKind.PointerUp, pointer, position, default));
    public void Navigate(NavCommand command) => events.Enqueue(new UiEvent(UiEventKind.Navigate, 0, default, command));

    /// <summary>Queues a press and release at the middle of the element, as a click or tap would.</summary>
    public void Click(UiElement element, int pointer = MousePointer)
    {
        var at = element.ScreenRect.Center;
        PointerDown(pointer, at);
        PointerUp(pointer, at);
    }

    /// <summary>Whether the UI holds this pointer (it went down on a widget or a panel and is not up yet).</summary>
    public bool IsCaptured(int pointer) => captures.ContainsKey(pointer);

    /// <summary>The effective elements in drawing order; the list is reused by the next call.</summary>
    public IReadOnlyList<UiElement> ElementsInDrawOrder() => drawOrder.Collect(engine);

    /// <summary>
    /// The panel on top: the object of the last-drawn element that covers the whole window and stops pointers (a
    /// panel's or dialog's backdrop), or null when nothing covers the window.
    /// </summary>
    public SceneObject? TopPanel()
    {
        var list = drawOrder.Collect(engine);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].BlocksPointer) continue;
            var rect = list[i].ScreenRect;
            if (rect.X <= 0f && rect.Y <= 0f && rect.Width >= engine.Screen.Width && rect.Height >= engine.Screen.Height) return list[i].SceneObject;
        }
        return null;
    }

    /// <summary>The top-most element that stops pointers at this point, if any.</summary>
    public UiElement? HitTest(Vector2 point)
    {
        var list = hitOrder.Collect(engine);
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].BlocksPointer && list[i].HitTest(point)) return list[i];
        return null;
    }

    public void Focus(Selectable? widget) => Focused = widget is { CanInteract: true } ? widget : null;

    internal UiElement? HandlerAt(Vector2 point)
    {
        var hit = HitTest(point);
        return hit is null ? null : HandlerOf(hit) as UiElement;
    }

    /// <summary>
    /// Lets go of the ended scene's widgets: the hit and focus lists are otherwise kept until the next pointer or
    /// focus command, which in a level with the mouse captured may never come, and would hold the whole menu scene.
    /// </summary>
    internal void SceneEnded()
    {
        hitOrder.Forget();
        navigationOrder.Forget();
        drawOrder.Forget();
        reachable.Clear();
        coveredFocus.Clear();
        Focused = null;
        Hovered = null;
    }

    /// <summary>Carries out the queued events; called by the kit at the start of the frame.</summary>
    internal void RunFrame()
    {
        CancelPressed = false;
        SettleFocus();
        if (Hovered is { CanInteract: false }) Hovered = null;
        while (events.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case UiEventKind.PointerDown: Down(e.Pointer, e.Position); break;
                case UiEventKind.PointerMove: Move(e.Pointer, e.Position); break;
                case UiEventKind.PointerUp: Up(e.Pointer, e.Position); break;
                case UiEventKind.Navigate: RunCommand(e.Command); break;
            }
        }
        DropLostCaptures();
    }

    /// <summary>
    /// Hands this frame's back key or cancel to the top panel; called by the kit once it knows whether the back key
    /// went down, before the fixed steps and Update.
    /// </summary>
    internal void RunBack(bool backKey)
    {
        BackKeyUnclaimed = false;
        if (!backKey && !CancelPressed) return;
        BackKeyUnclaimed = !Panels.Back(engine) && backKey;
    }

    /// <summary>Moves the focus off a widget that is hidden or covered; the kit calls it again at the end of the frame.</summary>
    internal void SettleFocus()
    {
        if (Focused is null && coveredFocus.Count == 0) return;
        if (Focused is { CanInteract: true } focused && InReach(focused)) return;
        if (Focused is { CanInteract: true } covered)
        {
            coveredFocus.Add(covered);
            Focused = FirstInReach();
            return;
        }
        Focused = null;
        while (coveredFocus.Count > 0 && Focused is null)
        {
            var last = coveredFocus[^1];
            coveredFocus.RemoveAt(coveredFocus.Count - 1);
            if (last.CanInteract && InReach(last)) Focused = last;
        }
        Focused ??= FirstInReach();
    }

    bool InReach(Selectable widget)
    {
        var rect = widget.ScreenRect;
        return rect.Width > 0f && rect.Height > 0f && HandlerAt(rect.Center) == widget;
    }

    Selectable? FirstInReach()
    {
        UiNavigation.Reachable(this, navigationOrder.Collect(engine), reachable);
        return UiNavigation.Move(null, NavCommand.Next, reachable);
    }

    void Down(int pointer, Vector2 position)
    {
        if (captures.ContainsKey(pointer)) Up(pointer, position);
        if (pointer != MousePointer) engine.Input.TouchWentDown();
        var hit = HitTest(position);
        if (hit is null) return;
        var handler = HandlerOf(hit);
        // Pressing a widget or a panel takes the focus away; the on-screen touch controls leave it.
        if (handler is null or Selectable)
        {
            Focused = null;
            coveredFocus.Clear();
        }
        if (handler is { AcceptsPointer: false }) handler = null;
        captures[pointer] = handler;
        handler?.PointerDown(pointer, position);
    }

    void Move(int pointer, Vector2 position)
    {
        if (captures.TryGetValue(pointer, out var handler))
        {
            handler?.PointerMove(pointer, position);
            return;
        }
        if (pointer == MousePointer) Hovered = HandlerAt(position) as Selectable;
    }

    void Up(int pointer, Vector2 position)
    {
        if (!captures.Remove(pointer, out var handler)) return;
        handler?.PointerUp(pointer, position);
    }

    void RunCommand(NavCommand command)
    {
        switch (command)
        {
            case NavCommand.Cancel:
                CancelPressed = true;
                return;
            case NavCommand.Submit:
                if (Focused is { CanInteract: true } focused) focused.Submit();
                return;
            case NavCommand.Left or NavCommand.Right when Focused is { CanInteract: true } widget && widget.Step(command == NavCommand.Left ? -1 : 1):
                return;
        }
        UiNavigation.Reachable(this, navigationOrder.Collect(engine), reachable);
        Focused = UiNavigation.Move(Focused, command, reachable);
    }

    // A widget hidden while it held a pointer lets go of it; the pointer's release then goes nowhere.
    void DropLostCaptures()
    {
        lostPointers.Clear();
        foreach (var (pointer, handler) in captures)
            if (handler is { AcceptsPointer: false }) lostPointers.Add(pointer);
        foreach (int pointer in lostPointers)
        {
            captures[pointer]!.PointerLost(pointer);
            captures[pointer] = null;
        }
    }

    /// <summary>The widget a hit belongs to: one on the hit element's object, else on the nearest parent object.</summary>
    static IPointerHandler? HandlerOf(UiElement hit)
    {
        if (hit is IPointerHandler own) return own;
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler handler and UiElement { IsEffective: true }) return handler;
        }
        return null;
    }
}
