#:project Highseat.Testing.csproj

// A content server that answers every request, for tests/real-window: dotnet run content-server.cs -- FOLDER SECONDS
// It prints its address, and stops by itself after the given seconds.
using Highseat.Testing;

using var server = new LoopbackServer(args[0]);
Console.WriteLine(server.address);
Thread.Sleep(TimeSpan.FromSeconds(int.Parse(args[1])));
