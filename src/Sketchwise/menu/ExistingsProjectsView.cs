using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>The list of saved projects.</summary>
public sealed class ExistingsProjectsView : MonoView
{
}
