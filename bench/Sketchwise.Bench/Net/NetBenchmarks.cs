using System.Runtime.CompilerServices;

namespace Sketchwise.Bench.Net;

internal static class NetBenchmarks
{
    [ModuleInitializer]
    internal static void Register()
    {
        ConsoleBenchmarks.Register("relay", RelayBenchmark.Run);
        ConsoleBenchmarks.Register("relay-clients", RelayClients.Run);
        ConsoleBenchmarks.Register("fuzz", FuzzBenchmark.Run);
        ConsoleBenchmarks.Register("flood-sender", FloodSender.Run);
        ConsoleBenchmarks.Register("flood-honest", FloodHonest.Run);
        ConsoleBenchmarks.Register("lobby", LobbyBenchmark.Run);
        ConsoleBenchmarks.Register("lobby-clients", LobbyClients.Run);
        ConsoleBenchmarks.Register("rooms", RoomCostBenchmark.Run);
    }
}
