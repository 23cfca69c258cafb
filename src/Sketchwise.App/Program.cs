/*
 * Chooses the command to run from the arguments: a leading classify wins over --lobby-client, that
 * over --server, and the game is the fallback.
 */
namespace Sketchwise.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "classify")
            return ClassifyCommand.Run(args[1..]);
        if (args.Contains("--lobby-client"))
            return LobbyClientCommand.Run(args);
        if (args.Contains("--server"))
            return ServerCommand.Run(args);
        return GameCommand.Run(args);
    }
}
