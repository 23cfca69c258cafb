/*
 * Registers the AILearning scene as soon as the assembly loads, so that loading it by name runs
 * AIModeSceneBuilder.Build; the builder registers the same name with the same result, so their
 * order is irrelevant.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Foundation;

namespace Sketchwise.Scenes.AIModes;

/// <summary>The scene of the AILearning mode, registered under its scene name.</summary>
public static class AILearningDrawModeScene
{
    public const string Name = nameof(Constants.SceneName.AILearningDrawModeScene);

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => SceneRegistry.Register(Name, _ => AIModeSceneBuilder.Build(Constants.ModeType.AILearning));
}
