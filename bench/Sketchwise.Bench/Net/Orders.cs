using System.Collections.Concurrent;

namespace Sketchwise.Bench.Net;

/// <summary>The lines a child process's parent writes to it ("go", "stop"), collected on a thread of their own.</summary>
internal static class Orders
{
    public static ConcurrentQueue<string> Listen()
    {
        var said = new ConcurrentQueue<string>();
        new Thread(() =>
        {
            while (Console.In.ReadLine() is { } line)
                said.Enqueue(line);
            said.Enqueue("stop");
        }) { IsBackground = true }.Start();
        return said;
    }
}
