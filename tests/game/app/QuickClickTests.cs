using System.Text.Json;

namespace ZombieHunt.Game.Tests.App;

/// <summary>The real window clicked the way a quick hand or a tool does: the press and its release within one frame.</summary>
public sealed class QuickClickTests : IDisposable
{
    /// <summary>
    /// Waits for the window and its menu, clicks the Store button (at 220, 301 of 1280x720) with the press and release
    /// sent back to back, then ends the game as the quit button does.
    /// </summary>
    const string ClickStore = """
        command -v xdotool >/dev/null || exit 97
        "$@" & game=$!
        window=$(timeout 60 xdotool search --sync --onlyvisible --name '^ZombieHunt' | head -n 1)
        [ -n "$window" ] || { echo "no game window appeared" >&2; kill -TERM "$game"; wait "$game"; exit 96; }
        sleep 4
        xdotool mousemove --window "$window" 220 301 click 1
        sleep 2
        kill -TERM "$game"
        wait "$game"
        """;

    readonly TempFolder folder = new("quick-click");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_click_shorter_than_a_frame_presses_the_button()
    {
        string data = folder.File("data"), report = folder.File("report.json");
        Directory.CreateDirectory(data);
        // The privacy question answered, so the menu itself takes the click.
        File.WriteAllText(Path.Combine(data, "preferences.txt"), "zombiehunt-preferences 1\nint \"AdsPersonalised\" 0\nend 1\n");

        var (exitCode, output) = GameProcess.Run(GameProcess.OnADisplay(
            ["sh", "-c", ClickStore, "click", "dotnet", GameProcess.GamePath, "--no-aa", "--offline", "--windowed", "1280x720", "--data-dir", data, "--report", report]));
        if (exitCode == 97) return;

        Assert.True(exitCode == 0, output);
        Assert.Equal("StorePanel", JsonDocument.Parse(File.ReadAllText(report)).RootElement.GetProperty("topPanel").GetString());
    }
}
