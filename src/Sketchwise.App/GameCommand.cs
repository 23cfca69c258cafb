namespace Sketchwise.App;

public static class GameCommand
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("not available yet");
        return 1;
    }
}
