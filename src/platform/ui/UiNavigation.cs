/*
 * Turns a focus command into the next widget to focus, keeping no state between calls. UiSystem
 * first has Reachable fill a list it owns, then hands that list to Move. Move sends Next and
 * Previous through Cycle, which follows the order set by ReadsBefore, and the arrows through
 * Nearest, which scores candidates by distance.
 */
using System.Numerics;

namespace ZombieHunt.Platform.UI;

/// <summary>
/// Moves the focus among the widgets that can be worked now: interactable, and not covered by anything above them
/// (a widget under an open dialog is out of reach). Arrows move to the nearest widget that way, weighing sideways
/// distance double; Tab and Shift+Tab go through them in reading order, wrapping round.
/// </summary>
internal static class UiNavigation
{
    /// <summary>
    /// The drawOrder list must not be one that hit testing refills: HandlerAt collects into its own
    /// UiDrawOrder while this loop still walks the list.
    /// </summary>
    public static void Reachable(UiSystem ui, List<UiElement> drawOrder, List<Selectable> results)
    {
        results.Clear();
        for (int i = 0; i < drawOrder.Count; i++)
        {
            if (drawOrder[i] is not Selectable { CanInteract: true } widget) continue;
            var rect = widget.ScreenRect;
            if (rect.Width <= 0f || rect.Height <= 0f) continue;
            // Only the centre is tested, so a widget with covered edges still counts, while one
            // covered at its centre does not.
            if (ui.HandlerAt(rect.Center) == widget) results.Add(widget);
        }
    }

    public static Selectable? Move(Selectable? from, NavCommand command, List<Selectable> candidates)
    {
        if (candidates.Count == 0) return null;
        // With no focus, or one that is out of reach, Previous enters at the end and other
        // commands, arrows included, at the start.
        if (from is null || !candidates.Contains(from))
            return command == NavCommand.Previous ? Last(candidates) : First(candidates);
        return command switch
        {
            NavCommand.Next => Cycle(from, candidates, +1),
            NavCommand.Previous => Cycle(from, candidates, -1),
            NavCommand.Up => Nearest(from, -Vector2.UnitY, candidates),
            NavCommand.Down => Nearest(from, Vector2.UnitY, candidates),
            NavCommand.Left => Nearest(from, -Vector2.UnitX, candidates),
            NavCommand.Right => Nearest(from, Vector2.UnitX, candidates),
            _ => from,
        };
    }

    static Selectable First(List<Selectable> candidates)
    {
        var best = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
            if (ReadsBefore(candidates[i], best)) best = candidates[i];
        return best;
    }

    static Selectable Last(List<Selectable> candidates)
    {
        var best = candidates[0];
        for (int i = 1; i < candidates.Count; i++)
            if (ReadsBefore(best, candidates[i])) best = candidates[i];
        return best;
    }

    static Selectable Cycle(Selectable from, List<Selectable> candidates, int direction)
    {
        Selectable? best = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            bool beyond = direction > 0 ? ReadsBefore(from, c) : ReadsBefore(c, from);
            if (!beyond) continue;
            if (best is null || (direction > 0 ? ReadsBefore(c, best) : ReadsBefore(best, c))) best = c;
        }
        // Nothing lies beyond, so it wraps round; a lone widget gets itself back.
        return best ?? (direction > 0 ? First(candidates) : Last(candidates));
    }

    // Rows first (a small tolerance keeps a row of slightly uneven widgets together), then left to right.
    static bool ReadsBefore(Selectable a, Selectable b)
    {
        var ca = a.ScreenRect.Center;
        var cb = b.ScreenRect.Center;
        // Heights 40 and 60 give a tolerance of 20, so centres 15 apart vertically share a row and
        // X decides.
        float rowTolerance = Math.Min(a.ScreenRect.Height, b.ScreenRect.Height) * 0.5f;
        if (MathF.Abs(ca.Y - cb.Y) > rowTolerance) return ca.Y < cb.Y;
        return ca.X < cb.X;
    }

    static Selectable Nearest(Selectable from, Vector2 direction, List<Selectable> candidates)
    {
        var origin = from.ScreenRect.Center;
        // Stays the result when nothing lies that way, so arrows stop at the edge.
        Selectable best = from;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == from) continue;
            var d = c.ScreenRect.Center - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 0.5f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // For Down, a widget 100 straight below scores 100; one 60 below and 30 aside scores
            // 60 + 2 × 30 = 120 and loses.
            float score = along + 2f * across;
            if (score >= bestScore) continue;
            bestScore = score;
            best = c;
        }
        return best;
    }
}
