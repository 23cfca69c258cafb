using Sketchwise.Platform.Saves;

namespace Sketchwise.Platform.Tests.Saves;

/// <summary>
/// Entry point of this assembly when started as a process: "save-loop FOLDER" saves a large record over and
/// over, printing "saved N" after each save, until it is killed.
/// </summary>
public static class SaveLoopProgram
{
    public static int Main(string[] args)
    {
        if (args is not ["save-loop", var folder])
            return 2;
        SaveStore.DataFolder = folder;
        SaveStore.DefaultPassword = TempSaveFolder.Password;
        SaveStore.LogError = message => Console.Error.WriteLine(message);
        var settings = new SaveSettings("SampleRecord.json");
        var blob = new byte[1_500_000];
        new System.Random(7).NextBytes(blob);
        for (var n = 1; ; n++)
        {
            SaveStore.Save("k", new SampleRecord { Count = n, Blob = blob }, settings);
            Console.Out.WriteLine("saved " + n);
            Console.Out.Flush();
        }
    }
}
