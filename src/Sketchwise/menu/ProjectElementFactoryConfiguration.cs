namespace Sketchwise.Menu;

/// <summary>The kind of element the next request to the element factory makes; set just before each request.</summary>
public sealed class ProjectElementFactoryConfiguration
{
    public ProjectElementFactory.ProjectElementType ProjectElementType { get; set; }
}
