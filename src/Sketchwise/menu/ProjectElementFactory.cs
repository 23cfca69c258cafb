using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>Makes the project-list elements the views ask for; which kind depends on the shared configuration.</summary>
public sealed class ProjectElementFactory : PlaceholderFactory<IProjectElement>
{
    public enum ProjectElementType
    {
        JustDrawProjectElement = 0,
        NewColoringProjectElement = 1,
        NewEmptyProjectElement = 2,
    }
}
