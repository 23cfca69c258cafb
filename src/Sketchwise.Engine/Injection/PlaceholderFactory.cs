namespace Sketchwise.Engine.Injection;

/// <summary>A factory whose making is set by its binding (a template copy, a custom factory...).</summary>
public class PlaceholderFactory<T> : IFactory<T>
{
    internal Func<object?[], T>? maker;

    public virtual T Create() => (maker ?? throw new InjectionException($"{GetType().Name} has no binding to make {typeof(T).Name}."))(Array.Empty<object?>());
}
