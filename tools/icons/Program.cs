using ZombieHunt.Game.Content.Menu;
using ZombieHunt.Platform.Rendering;

// Writes the game's icon as the release builds take it: a PNG for Linux, an .ico for Windows, an .icns for macOS.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: ZombieHunt.Icons FOLDER");
    return 2;
}
string folder = Directory.CreateDirectory(args[0]).FullName;
File.WriteAllBytes(Path.Combine(folder, "zombiehunt.png"), IconFiles.Png(GameIcon.Make()));
File.WriteAllBytes(Path.Combine(folder, "zombiehunt.ico"), IconFiles.Ico([.. new[] { 256, 64, 48, 32, 16 }.Select(GameIcon.Make)]));
File.WriteAllBytes(Path.Combine(folder, "zombiehunt.icns"), IconFiles.Icns([.. new[] { 16, 32, 64, 128, 256, 512 }.Select(GameIcon.Make)]));
Console.WriteLine($"Icons written to {folder}");
return 0;
