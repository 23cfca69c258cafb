/*
 * Runs the menu scene on a headless host, opens the lobby and lets a test drive it through text
 * lines. A background thread only moves input lines into a queue; the main thread ticks the host
 * and then empties the queue, so game objects are touched by the ticking thread alone. Handle
 * turns a command into calls on the lobby's panels, State takes the snapshot for "state", and Say
 * writes the answers. The loop ends on quit, at the end of the input or when the time is up.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json;
using Sketchwise.DrawAndGuess;
using Sketchwise.Engine;
using Sketchwise.Engine.Hosting;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Scenes;

namespace Sketchwise.App;

/// <summary>
/// A game client without a window for the multiplayer tests: the menu with its lobby open and connected to a server, driven by
/// one command a line on standard input through the lobby's own panels, answering "state" with one JSON line.
/// Commands: name N, create NAME PASSWORD LOCK COUNT, join NAME, password PW, ready, start, leave, kick N,
/// state, quit. Ends by itself after --timeout seconds (default 120).
/// Usage: --lobby-client --address A --port P [--timeout S].
/// </summary>
public static class LobbyClientCommand
{
    /// <summary>
    /// Returns 2 for a missing or bad port and 0 otherwise, also on a timeout; the last line, "bye"
    /// or "timed out", tells those two apart.
    /// </summary>
    public static int Run(string[] args)
    {
        var address = Option(args, "--address") ?? "127.0.0.1";
        // NumberStyles.None accepts digits alone, so "+80" or a number with spaces fails, as does
        // a missing value, which arrives as null.
        if (!int.TryParse(Option(args, "--port"), NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port is < 1 or > 65535)
        {
            Console.Error.WriteLine("--lobby-client needs --port with a number from 1 to 65535.");
            return 2;
        }
        // A missing or unreadable timeout falls back to 120 without a message; the invariant
        // culture reads "2.5" alike on every machine.
        var timeout = double.TryParse(Option(args, "--timeout"), NumberStyles.Float, CultureInfo.InvariantCulture, out var t) ? t : 120;

        var commands = new ConcurrentQueue<string>();
        // A background thread, because it may still be blocked in ReadLine when Run returns and
        // would otherwise keep the process alive.
        var reader = new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                commands.Enqueue(line);
            // The end of the input counts as quit, so a client whose driver has gone does not wait
            // for the timeout. Lines queued earlier are still handled first.
            commands.Enqueue("quit");
        }) { IsBackground = true };
        reader.Start();

        using var host = new HeadlessHost(frameRate: 60);
        // Keeps log output from mixing with the answer lines that the driver reads.
        Debug.WriteToConsole = false;
        // Both overrides have to be in place before Open is called below, since that starts the
        // connection.
        MenuLobbyScreen.AddressOverride = address;
        MenuLobbyScreen.PortOverride = port;
        SceneManager.LoadScene(MenuSceneBuilder.Name);
        // As a player would: the menu's draw-and-guess entry opens the lobby and connects.
        host.Step();
        Sketchwise.Engine.Object.FindObjectOfType<MenuLobbyScreen>()!.Open();
        var announced = false;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var quit = false;
        while (!quit && clock.Elapsed.TotalSeconds < timeout)
        {
            // Each tick advances the game by a fixed 1/60 s whatever the real time spent, while
            // the timeout runs on the wall clock. If a tick takes 1 ms, a round lasts about 6 ms
            // for 16.7 ms of game time.
            host.Tick(1f / 60);
            Thread.Sleep(5);
            var lobby = LobbyNetwork.Instance;
            // Waits for the local player's ClientInstance to be initialized, not just for an open
            // connection. The flag is never cleared, so "connected" is printed at most once.
            if (!announced && lobby?.LocalPlayer()?.GetComponent<ClientInstance>() is { Initialized: true })
            {
                announced = true;
                Say("connected");
            }
            while (commands.TryDequeue(out var command))
            {
                try
                {
                    // The |= keeps an earlier quit when a later command returns false; commands
                    // already waiting behind a quit still run in this round.
                    quit |= Handle(command.Trim(), lobby);
                }
                catch (Exception e)
                {
                    // A failed command costs one error line and the client carries on. This is
                    // also the answer when a panel does not exist yet, an argument is missing or
                    // no entry matches a name.
                    Say($"error {e.GetType().Name}: {e.Message}");
                }
            }
        }
        Say(quit ? "bye" : "timed out");
        return 0;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        // Flushed line by line so that a driver reading through a pipe gets each answer at once.
        Console.Out.Flush();
    }

    /// <summary>
    /// Returns true for "quit" alone; an empty line is ignored.
    /// </summary>
    private static bool Handle(string command, LobbyNetwork? lobby)
    {
        var parts = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return false;
        // Everything after the first word and one separator, with inner spaces kept: "name Ann  B"
        // gives "Ann  B", where parts would lose the double space. A lone word gives an empty
        // string.
        var rest = command.Length > parts[0].Length ? command[(parts[0].Length + 1)..] : string.Empty;
        var panels = lobby?.LobbyCanvases;
        var rooms = panels?.JoinCreateRoomCanvas;
        switch (parts[0])
        {
            case "quit":
                return true;
            case "state":
                Say("state " + JsonConvert.SerializeObject(State(lobby)));
                break;
            case "name":
                var form = panels!.SignInCanvas!._signInMenu!;
                form._usernameText!.text = rest;
                form.OnClick_SignIn();
                break;
            case "create":
                // Arguments are split at spaces, so underscores stand for spaces in the room name
                // and "-" for no password: "create My_Room - lock 4" makes "My Room", locked on
                // start, for 4 players. Any third argument other than "lock" leaves the lock off.
                var create = rooms!.CreateRoomMenu!;
                create.Show();
                create._nameText!.text = parts[1].Replace('_', ' ');
                create._passwordText!.text = parts[2] == "-" ? string.Empty : parts[2];
                create._lockOnStart!.isOn = parts[3] == "lock";
                var dropdown = create._playerCount!;
                // The count is matched against the option's shown text, not its position in the
                // list.
                dropdown.value = dropdown.options.FindIndex(o => o.text == parts[4]);
                create.OnClick_CreateRoom();
                break;
            case "join":
                // The same underscore rule as in "create", so one spelling serves both commands.
                // First throws if the room is not listed, which comes out as an error line.
                var name = rest.Replace('_', ' ');
                rooms!.JoinRoomMenu!.RoomEntries.First(r => r.RoomDetails?.Name == name).OnClick_Button();
                break;
            case "password":
                rooms!.JoinRoomMenu!._passwordText!.text = rest;
                rooms.JoinRoomMenu.OnClick_JoinPassword();
                break;
            // If no row shows a ready button nothing happens and no error is printed, unlike
            // "join" and "kick", which fail when nothing matches.
            case "ready":
                // The host's row has no ready button: starting makes the host ready.
                rooms!.CurrentRoomMenu!.MemberEntries.OfType<ReadyMemberEntry>().FirstOrDefault(r => r.ReadyButtonShown)?.OnClick_Ready();
                break;
            case "start":
                rooms!.CurrentRoomMenu!.OnClick_StartGame();
                break;
            case "leave":
                LobbyNetwork.LeaveRoom();
                break;
            case "kick":
                rooms!.CurrentRoomMenu!.MemberEntries.First(r => r.PlayerSettings?.GetUsername() == rest).OnClick_Kick();
                break;
            default:
                Say($"error unknown command {parts[0]}");
                break;
        }
        return false;
    }

    /// <summary>
    /// The lookups are null-tolerant with a fallback, so "state" can be asked before the lobby is
    /// connected: lists come back empty, and room and board null. The property names are the JSON
    /// keys the driver reads.
    /// </summary>
    private static object State(LobbyNetwork? lobby)
    {
        static string? Name(NetworkObject? member) => member?.GetComponent<PlayerSettings>()?.GetUsername();
        var room = lobby?.ClientRoom;
        // The room's game: its game manager names the instance, its score board lists who plays there.
        var game = lobby?.NetworkManager?.ClientManager.Objects.Values.Select(o => o.GetComponent<GameManager>()).FirstOrDefault(g => g != null);
        // Searches only the scene that holds the game manager, so the scores belong to that same
        // game instance; true includes inactive objects.
        var scores = game?.gameObject.scene.FindObjectOfType<UIScoreManager>(true);
        var ready = lobby as ReadyLobbyNetwork;
        var info = lobby?.LobbyCanvases?.Globals?.MessagesCanvas?.InfoMessages;
        // The ready names are sorted ordinally, so their order depends on neither arrival nor
        // culture, while members and rows keep the order of the room and of its panel. The board's
        // names follow the sibling order on screen, and their line breaks are escaped in the JSON,
        // which keeps the answer on one line.
        return new
        {
            connected = lobby?.NetworkManager?.ClientManager.Started ?? false,
            nickname = AuthDataProvider.Nickname,
            signedIn = lobby?.LobbyCanvases?.JoinCreateRoomCanvas?.IsShown ?? false,
            rooms = lobby?.LobbyCanvases?.JoinCreateRoomCanvas?.JoinRoomMenu?.RoomEntries.Select(r => r.RoomDetails?.Name).ToArray() ?? [],
            room = room?.Name,
            members = room?.MemberIds.Select(Name).ToArray() ?? [],
            rows = lobby?.LobbyCanvases?.JoinCreateRoomCanvas?.CurrentRoomMenu?.MemberEntries.Select(r => r.PlayerSettings?.GetUsername()).ToArray() ?? [],
            ready = ready?.ClientReadyPlayers.Select(Name).OrderBy(n => n, StringComparer.Ordinal).ToArray() ?? [],
            lobbyVisible = lobby?.LobbyCanvases?.LobbyCameraActive ?? false,
            board = game == null ? null : new
            {
                id = game.ObjectId,
                room = room?.Name,
                members = string.Join("\n", scores?.ScoreElements.OrderBy(e => e.transform.GetSiblingIndex()).Select(e => e.UIScoreNickname?.Nickname) ?? []),
            },
            notice = info is { IsShown: true } ? info.Text : string.Empty,
        };
    }

    /// <summary>
    /// Gives null both when the option is absent and when it is the last argument; if it is
    /// repeated, the first one counts.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
