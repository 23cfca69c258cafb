/*
 * Turns one generic request for a project element into a call on one of three concrete factories.
 * The caller passes no argument; it writes the wanted kind into the shared configuration first,
 * and Create reads it from there.
 */
using Sketchwise.Engine.Injection;

namespace Sketchwise.Menu;

/// <summary>Hands each request to the factory of the kind the configuration names.</summary>
public sealed class ProjectElementCustomFactory : IFactory<IProjectElement>
{
    private readonly ProjectElementFactoryConfiguration _configuration;
    private readonly JustDrawProjectElement.Factory _justDrawFactory;
    private readonly NewColoringProjectElement.Factory _coloringFactory;
    private readonly NewEmptyProjectElement.Factory _emptyFactory;

    public ProjectElementCustomFactory(ProjectElementFactoryConfiguration configuration, JustDrawProjectElement.Factory justDrawFactory,
        NewColoringProjectElement.Factory coloringFactory, NewEmptyProjectElement.Factory emptyFactory)
    {
        _configuration = configuration;
        _justDrawFactory = justDrawFactory;
        _coloringFactory = coloringFactory;
        _emptyFactory = emptyFactory;
    }

    /// <summary>
    /// The kind is read afresh on each call, so a change to the configuration affects the next
    /// element only. The last arm serves NewColoringProjectElement and also any value the other
    /// arms do not name.
    /// </summary>
    public IProjectElement Create() => _configuration.ProjectElementType switch
    {
        ProjectElementFactory.ProjectElementType.NewEmptyProjectElement => _emptyFactory.Create(),
        ProjectElementFactory.ProjectElementType.JustDrawProjectElement => _justDrawFactory.Create(),
        _ => _coloringFactory.Create(),
    };
}
