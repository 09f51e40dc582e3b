namespace ZombieHunt.Platform;

/// <summary>Game state that a run's summary report includes; implementers keep themselves in Engine.Registry&lt;IReportable&gt;().</summary>
public interface IReportable
{
    void Report(IDictionary<string, object?> fields);
}
