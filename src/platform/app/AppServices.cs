namespace ZombieHunt.Platform.App;

public sealed class AppServices
{
}
