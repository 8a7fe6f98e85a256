#:project Highseat.Testing.csproj

// A content server in trouble, for the endurance trials: dotnet run stalling-server.cs -- FOLDER SECONDS
// It leaves its first answer of the catalog unsent and breaks off its first bundle halfway through; it answers every
// later request. It prints its address, and stops by itself after the given seconds.
using Highseat.Testing;

int catalogs = 0;
int bundles = 0;
using var server = new LoopbackServer(args[0])
{
    stall = name => name == Catalog.k_FileName
        ? Interlocked.Increment(ref catalogs) == 1 ? Stall.BeforeAnswering : Stall.None
        : Interlocked.Increment(ref bundles) == 1 ? Stall.HalfwayThrough : Stall.None,
};
Console.WriteLine(server.address);
Thread.Sleep(TimeSpan.FromSeconds(int.Parse(args[1])));
