using System.Runtime.CompilerServices;

namespace ZombieHunt.Platform.UI;

public static class UiEngineExtensions
{
    static readonly ConditionalWeakTable<Engine, UiSystem> systems = new();

    /// <summary>The engine's UI input: one per engine, made on first use.</summary>
    public static UiSystem Ui(this Engine engine) => systems.GetValue(engine, static e => new UiSystem(e));
}
