using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Sketchwise.Bench.Net;

/// <summary>
/// An attacker that knows the socket library's packet layout but uses none of our code (<see cref="RawPeer"/>):
/// one UDP socket, joined as a player, then datagrams of about 1 KB as fast as one thread can send them for the
/// given time, cycling through valid headers (0 unreliable, 1 reliable ordered with our framing around garbage,
/// 2 merged tiny unreliable packets, 3 merged pings, 4 fragments that never complete, 5 other channels) and invalid
/// ones (6 unknown packet kinds, 7 random bytes).
/// When the server closes the connection it asks again, as a flooder would.
/// Options: --port P --seconds 10 --size 1024 --kinds 01234567 (which of the eight datagram kinds to send).
/// Prints "connected", then "sent N SECONDS JOINS" (JOINS: how often the server let it in).
/// </summary>
internal static class FloodSender
{
    public static int Run(string[] args)
    {
        var port = (int)BenchPeers.Option(args, "--port", 0);
        var seconds = BenchPeers.Option(args, "--seconds", 10);
        var size = (int)BenchPeers.Option(args, "--size", 1024);
        var kindsAt = Array.IndexOf(args, "--kinds");
        var kinds = (kindsAt >= 0 && kindsAt + 1 < args.Length ? args[kindsAt + 1] : "01234567").Select(c => c - '0').Where(k => k is >= 0 and < 8).ToArray();
        var server = new IPEndPoint(IPAddress.Loopback, port);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Connect(server);
        var flood = new RawPeer(socket, server, size);
        if (!flood.Join(TimeSpan.FromSeconds(10)))
        {
            Console.WriteLine("error the server never accepted the flooder's connection");
            return 1;
        }
        Console.WriteLine("connected");
        var clock = Stopwatch.StartNew();
        long sent = 0;
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            for (var i = 0; i < 256; i++, sent++)
                flood.SendNext(kinds[sent % kinds.Length], sent);
            flood.Listen();
        }
        Console.WriteLine($"sent {sent} {clock.Elapsed.TotalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} {flood.Joins}");
        return 0;
    }
}
