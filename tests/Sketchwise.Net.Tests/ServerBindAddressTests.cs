/*
 * Checks which address and port LiteNetServerTransport claims, and how a failure to claim them is
 * reported. Some tests call BindAddress or start the transport directly and expect the exception;
 * others go through the manager's StartConnection, which answers false instead. Port 0 asks the
 * system for a free port, and the tests read the real one from Port after Start. A captured log
 * shows what an operator would be told.
 */
using System.Net;
using System.Net.Sockets;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Lobby;
using Sketchwise.Net.Transport;

namespace Sketchwise.Net.Tests;

/// <summary>The address a server listens on is the one asked for, never silently every interface.</summary>
public class ServerBindAddressTests
{
    /// <summary>
    /// An empty address means all IPv4 interfaces, and localhost resolves to the IPv4 loopback.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", "127.0.0.1")]
    [InlineData("localhost", "127.0.0.1")]
    [InlineData("0.0.0.0", "0.0.0.0")]
    [InlineData("", "0.0.0.0")]
    public void Addresses_and_host_names_resolve_to_what_they_name(string address, string bound) =>
        Assert.Equal(IPAddress.Parse(bound), LiteNetServerTransport.BindAddress(address));

    /// <summary>
    /// The last case is a well-formed IPv6 address, refused in the same way as a malformed one or a
    /// host that does not resolve.
    /// </summary>
    [Theory]
    [InlineData("999.1.1.1")]
    [InlineData("no-such-host.invalid")]
    [InlineData("::1")]
    public void Other_addresses_are_refused(string address) =>
        Assert.Throws<ArgumentException>(() => LiteNetServerTransport.BindAddress(address));

    [Fact]
    public void A_server_on_an_address_that_is_not_one_does_not_start()
    {
        using var host = new HeadlessHost(HeadlessHost.TempDataPath());
        using var log = Debug.Capture();
        var manager = NetworkSetup.CreateManager();
        // The caller gets false and a stopped state, not an exception.
        Assert.False(manager.ServerManager.StartConnection("999.1.1.1", 0));
        Assert.Equal(LocalConnectionState.Stopped, manager.ServerManager.State);
    }

    [Fact]
    public void An_address_of_another_machine_is_reported_as_one_that_cannot_be_assigned()
    {
        using var host = new HeadlessHost(HeadlessHost.TempDataPath());
        using var log = Debug.Capture();
        // 192.0.2.0/24 is kept for documentation: no machine has it.
        Assert.Equal(SocketError.AddressNotAvailable, Assert.Throws<SocketException>(new LiteNetServerTransport("192.0.2.1", 0).Start).SocketErrorCode);
        Assert.False(NetworkSetup.CreateManager().ServerManager.StartConnection("192.0.2.1", 0));
        // The capture covers the direct start above as well, so a single error means that only the
        // manager's attempt wrote one.
        var error = Assert.Single(log.Errors);
        Assert.Contains("assign", error.Message, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("in use", error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_busy_port_is_reported_in_the_engine_log_in_one_line()
    {
        using var log = Debug.Capture();
        // One socket on each side, so the failure comes from the socket library itself; the theory
        // below varies the numbers.
        var first = new LiteNetServerTransport("127.0.0.1", 0, sockets: 1);
        first.Start();
        try
        {
            // The socket library's own message, when it is the one that finds the port taken.
            var second = new LiteNetServerTransport("127.0.0.1", first.Port, sockets: 1);
            Assert.Equal(SocketError.AddressAlreadyInUse, Assert.Throws<SocketException>(second.Start).SocketErrorCode);
            var line = Assert.Single(log.Entries, e => e.Message.StartsWith("Socket: ", StringComparison.Ordinal));
            Assert.DoesNotContain("\n", line.Message);
        }
        finally
        {
            first.Stop();
        }
    }

    // Sockets that share a port would let a second server share it too, and take half its clients.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 3)]
    public void A_port_held_by_a_server_is_refused_to_another_however_many_sockets_either_has(int firstSockets, int secondSockets)
    {
        using var log = Debug.Capture();
        var first = new LiteNetServerTransport("127.0.0.1", 0, sockets: firstSockets);
        first.Start();
        try
        {
            Assert.Equal(firstSockets, first.Sockets);
            var second = new LiteNetServerTransport("127.0.0.1", first.Port, sockets: secondSockets);
            Assert.Equal(SocketError.AddressAlreadyInUse, Assert.Throws<SocketException>(second.Start).SocketErrorCode);
            // A refused start leaves nothing running, which is why the second transport is not
            // stopped here.
            Assert.False(second.IsRunning);
        }
        finally
        {
            // Frees the port even when an assertion fails, and has to come before the restart
            // below, which needs the same port.
            first.Stop();
        }
        // Once the first has stopped, the port is free again for all of the second's sockets.
        var again = new LiteNetServerTransport("127.0.0.1", first.Port, sockets: secondSockets);
        again.Start();
        // Also shows that Port keeps its value after Stop: had it gone back to 0, the restart
        // would have been given some other port.
        Assert.Equal(first.Port, again.Port);
        again.Stop();
    }
}
