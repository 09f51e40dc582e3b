/*
 * Checks the default binding table against the list of named controls, against itself for inputs
 * used twice, and against the table printed in docs/controls.md. The markdown is rebuilt from the
 * bindings in the order of ControlNames, so a changed default, name or order fails until the page
 * is updated.
 */
using System.Text;
using ZombieHunt.Game.Content.Controls;
using ZombieHunt.Game.Input;
using ZombieHunt.Platform.Input;

namespace ZombieHunt.Game.Tests.Input;

public class DefaultBindingsTests
{
    static readonly BindingTable Defaults = DefaultBindings.Create();

    [Fact]
    public void Every_named_control_has_a_default_binding()
    {
        var unbound = ControlNames.Buttons.Where(n => !Defaults.SourcesOf(n).Any())
            .Concat(ControlNames.Axes.Where(n => !Defaults.AxesOf(n).Any()));
        Assert.Empty(unbound);
    }

    [Fact]
    public void No_input_drives_two_buttons()
    {
        // Groups by input, so a group of two or more means one key or button has several bindings.
        var shared = Defaults.Buttons.GroupBy(b => b.Source).Where(g => g.Count() > 1).Select(g => g.Key.ToString());
        Assert.Empty(shared);
    }

    [Theory]
    [InlineData("Fire", "Left Mouse Button")]
    [InlineData("Zoom", "Right Mouse Button")]
    [InlineData("Jump", "Space")]
    [InlineData("Jump", "Pad A")]
    [InlineData("Sprint", "Left Shift")]
    [InlineData("Sprint", "Pad Left Stick Press")]
    [InlineData("Lean Left", "Q")]
    [InlineData("Throw Grenade", "Pad Left Bumper")]
    [InlineData("Select Weapon 7", "7")]
    [InlineData("Select Previous Weapon", "[")]
    public void Default_buttons(string control, string source) =>
        Assert.Contains(source, Defaults.SourcesOf(control).Select(s => s.ToString()));

    [Fact]
    public void The_controls_page_shows_the_default_table()
    {
        string page = File.ReadAllText(Path.Combine(Repository.Root, "docs", "controls.md"));
        // The built table uses bare \n, so the page's line endings are normalised first; text
        // around the table is free to change.
        Assert.Contains(ControlsTable(), page.ReplaceLineEndings("\n"));
    }

    /// <summary>The markdown table of docs/controls.md, one row per control.</summary>
    static string ControlsTable()
    {
        var text = new StringBuilder("| Control | Keyboard and mouse | Gamepad |\n|---|---|---|\n");
        foreach (var name in ControlNames.Buttons)
        {
            var sources = Defaults.SourcesOf(name).ToList();
            // Whatever is not a pad button lands in the keyboard and mouse column, so a new source
            // kind would appear there.
            string desk = string.Join(", ", sources.Where(s => s.Kind != ButtonSourceKind.PadButton));
            string pad = string.Join(", ", sources.Where(s => s.Kind == ButtonSourceKind.PadButton));
            text.Append(Row(name, desk, pad));
        }
        foreach (var name in ControlNames.Axes)
        {
            var axes = Defaults.AxesOf(name).ToList();
            // An axis without a mouse part is listed as a gamepad axis.
            string desk = string.Join(", ", axes.Where(a => a.Mouse is not null));
            string pad = string.Join(", ", axes.Where(a => a.Mouse is null));
            text.Append(Row($"{name} (axis)", desk, pad));
        }
        return text.ToString();
    }

    /// <summary>
    /// An empty column shows a dash, and "Pad A" is cut to "A" because the heading already says
    /// gamepad.
    /// </summary>
    static string Row(string control, string desk, string pad) =>
        $"| {control} | {(desk.Length > 0 ? desk : "—")} | {(pad.Length > 0 ? pad.Replace("Pad ", "") : "—")} |\n";
}
