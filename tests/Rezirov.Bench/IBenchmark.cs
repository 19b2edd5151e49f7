namespace Rezirov.Bench;

/// <summary>One measurement. The runner finds every implementation, and names it after its class.</summary>
internal interface IBenchmark
{
    /// <summary>Prints its figures beside their targets, and returns whether all were met.</summary>
    bool Run();
}
