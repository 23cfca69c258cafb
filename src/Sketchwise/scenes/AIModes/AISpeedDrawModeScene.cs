/*
 * Registers a factory under the scene's name at module load; AIModeSceneBuilder builds the scene
 * only when that factory is invoked.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;

namespace Sketchwise.Scenes.AIModes;

/// <summary>The scene of the AISpeedDraw mode, registered under its scene name.</summary>
public static class AISpeedDrawModeScene
{
    /// <summary>
    /// The string is the member's own identifier, so renaming that member also changes the registry
    /// key.
    /// </summary>
    public const string Name = nameof(Constants.SceneName.AISpeedDrawModeScene);

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => SceneRegistry.Register(Name, _ => AIModeSceneBuilder.Build(Constants.ModeType.AISpeedDraw));
}
