using Highseat.Benchmarks;

GameHost.UseInvariantCulture();

// Arguments narrow the run to the benchmarks whose class names contain one of them.
Console.WriteLine($"| {"What",-56} | {"µs",12} | {"Budget",10} | {"Bytes",12} |      |");
Console.WriteLine(
    $"|{new string('-', 58)}|{new string('-', 13)}:|{new string('-', 11)}:|{new string('-', 13)}:|------|");

foreach (var type in typeof(Benchmark).Assembly.GetTypes().OrderBy(type => type.Name))
{
    bool isWanted = args.Length == 0 || args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase));
    if (isWanted && type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
        ((Benchmark)Activator.CreateInstance(type)!).Run();
}
