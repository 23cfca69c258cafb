/*
 * Runs the game's network server in the console until SIGINT or SIGTERM arrives. Run settles the
 * address, port and per-address connection limit first, so a bad value ends it with code 2 before
 * the engine host exists. It then creates the host, loads the menu scene, starts listening and
 * ticks the host about 60 times a second, pumping network calls in the time between ticks. The
 * signal handlers only set an event; the loop sees it and the connection is closed on Run's own
 * thread. A failed listen returns 1, a normal stop 0.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Scenes;
using Sketchwise.Platform.Settings;

namespace Sketchwise.App;

/// <summary>
/// The dedicated server: the engine without a window, the scene that hosts the lobby, and the network server
/// on the configured address and port, until interrupted.
/// </summary>
public static class ServerCommand
{
    private const int FrameRate = 60;

    public static int Run(string[] args)
    {
        var settings = AppSettings.Current;
        string address;
        int port;
        int perAddress;
        try
        {
            address = Option(args, "--address") ?? settings.Get(AppSettings.ServerAddress);
            var portText = Option(args, "--port") ?? settings.Get(AppSettings.ServerPort);
            // NumberStyles.None takes digits only, so "-1", "+80" and " 80" are refused here just
            // as 70000 is by the range check.
            if (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 0 or > 65535)
            {
                Console.Error.WriteLine($"Port must be a number from 1 to 65535 (0 for any free one), not '{portText}'.");
                return 2;
            }
            var perAddressText = settings.Get(AppSettings.ServerConnectionsPerAddress);
            if (!int.TryParse(perAddressText, NumberStyles.None, CultureInfo.InvariantCulture, out perAddress) || perAddress < 1)
            {
                Console.Error.WriteLine($"{AppSettings.ServerConnectionsPerAddress} must be a whole number of 1 or more, not '{perAddressText}'.");
                return 2;
            }
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentException)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        using var host = new HeadlessHost(frameRate: FrameRate);
        // The menu hosts the lobby and is every client's start scene; its own network manager serves it.
        var scene = SceneManager.LoadScene(MenuSceneBuilder.Name);
        var manager = scene.FindObjectOfType<NetworkManager>() ?? NetworkSetup.CreateManager();
        // Set before listening starts, so the limit already holds for the first client.
        manager.ServerManager.Limits.ConnectionsPerAddress = perAddress;
        if (!manager.ServerManager.StartConnection(address, port))
        {
            Console.Error.WriteLine($"The server could not listen on {address}:{port}.");
            return 1;
        }
        // With port 0 the system picks the port, so the transport is asked for the real one.
        Console.WriteLine($"Server listening on {address}:{manager.ServerManager.Transport?.Port ?? port}. Stop with Ctrl+C.");

        using var stop = new ManualResetEventSlim();
        // Cancel suppresses the signal's default action, which would end the process before the
        // loop could exit and StopConnection run.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.Set(); });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Set(); });
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var frame = TimeSpan.FromSeconds(1.0 / FrameRate);
        while (!stop.IsSet)
        {
            var now = clock.Elapsed;
            host.Tick((float)(now - last).TotalSeconds);
            last = now;
            // Calls that arrive between frames are handled (and relayed) at once, not at the next frame.
            var spare = frame - (clock.Elapsed - now);
            // A tick that took 5 ms leaves about 11.7 ms of the 16.7 ms frame to wait; one that
            // overran skips the wait, and the next tick is given the longer elapsed time. The stop
            // event is passed along with the wait.
            if (spare > TimeSpan.Zero)
                NetworkPump.Wait(spare, stop);
        }
        manager.ServerManager.StopConnection();
        Console.WriteLine("Server stopped.");
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        // Null for an absent option lets the caller fall back to the setting; a name in last place
        // throws, which Run turns into exit code 2.
        var i = Array.IndexOf(args, name);
        if (i < 0)
            return null;
        return i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{name} needs a value.");
    }
}
