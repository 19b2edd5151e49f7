/*
 * Finds the concrete IBenchmark types by reflection, runs the chosen ones one after another in
 * ordinal name order, and exits with 0 when none missed, 1 when one did and 2 when no name
 * matched.
 */
using Rezirov.Bench;

// Runs every benchmark, or those whose names hold one of the arguments.
var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();
var chosen =
    all.FindAll(type => args.Length == 0 || args.Any(name => type.Name.Contains(name, StringComparison.OrdinalIgnoreCase)));
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No such benchmark. There are: {string.Join(", ", all.Select(type => type.Name))}.");
    return 2;
}

// ToList makes the lazy filter run here, once per benchmark, before the misses are listed.
var missed = chosen.Where(type =>
{
    Console.WriteLine($"\n{type.Name}");
    return Activator.CreateInstance(type) is IBenchmark benchmark && !benchmark.Run();
}).ToList();
missed.ForEach(type => Console.WriteLine($"\n{type.Name} missed its target."));
return missed.Count == 0 ? 0 : 1;
