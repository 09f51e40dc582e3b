using Xunit.Abstractions;
using ZombieHunt.App;
using ZombieHunt.Game.Menu;
using ZombieHunt.Game.Player;

namespace ZombieHunt.Game.Tests.Demo;

[Collection("Statics")]
public sealed class ScriptedPlayerTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(5, new[] { WeaponNames.Shotgun, WeaponNames.MP5 })]
    [InlineData(10, new[] { WeaponNames.Shotgun, WeaponNames.MP5, WeaponNames.AK47, WeaponNames.FragGrenade })]
    public void The_scripted_player_wins_the_level_in_time(int level, string[] owned)
    {
        var demo = Play(level, owned);
        var record = Assert.Single(demo.Records);
        output.WriteLine(string.Join(", ", record.Fields().Select(kv => $"{kv.Key}={kv.Value}")));
        Assert.True(record.Won, record.ToString());
        Assert.True(demo.IsDone);
    }

    DemoPlayer Play(int level, string[] owned)
    {
        MainMenue.LevelNo = level;
        using var f = new SceneFixture();
        f.Prefs.SetInt(PreferenceKeys.AutomaticFiringbool, 0);
        foreach (string weapon in owned) f.Prefs.SetInt(weapon, 1);
        f.Load(1);
        var demo = new DemoPlayer(f.Engine, DemoRun.Level);
        f.Engine.Input.AddSource(demo);
        var player = f.Scene.FindComponent<FPSPlayer>()!;
        int limit = 60 * 60 * 8;
        for (int frame = 0; frame < limit && !demo.IsDone; frame++)
        {
            f.Step();
            if (frame % 120 != 0 || player.IsDestroyed) continue;
            var w = player.PlayerWeaponsComponent!.CurrentWeaponBehaviorComponent!;
            var p = player.Transform.Position;
            if (frame == 60 * 60)
            {
                var grid = ZombieHunt.Platform.Navigation.NavSurface.Of(f.Scene)!.Grid;
                var corners = new List<System.Numerics.Vector3>();
                foreach (var z in new[] { new System.Numerics.Vector3(50.6f, 0f, -52.2f), new System.Numerics.Vector3(48.3f, 0f, -55.7f) })
                {
                    var st = grid.FindPath(player.Transform.Position, z, corners);
                    output.WriteLine($"path {st} {string.Join(" ", corners.Select(c => $"({c.X:0.0},{c.Y:0.0},{c.Z:0.0})"))} zsnap={grid.SamplePosition(z, 3f, out var on)} {on}");
                }
            }
            output.WriteLine($"{frame / 60,4}s pos=({p.X:0.0},{p.Z:0.0}) hp={player.hitPoints:0} left={player.TotalEnemies} weapon={w.SceneObject.Name} mag={w.bulletsLeft} res={w.ammo} {demo.Status}");
        }
        return demo;
    }
}
