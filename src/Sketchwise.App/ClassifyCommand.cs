using Sketchwise.Engine;
using Sketchwise.Recognition;

namespace Sketchwise.App;

/// <summary>classify FILE... [--area WxH]: see <see cref="ClassifyRunner"/>.</summary>
public static class ClassifyCommand
{
    public static int Run(string[] args) => ClassifyRunner.Run(args, AssetsFolder.Path, Console.Out, Console.Error);
}
