namespace Sketchwise.Engine.Injection;

/// <summary>A factory with one argument, handed to the new object's injection by type.</summary>
public class PlaceholderFactory<TParam, T> : IFactory<TParam, T>
{
    internal Func<object?[], T>? maker;

    public virtual T Create(TParam param) => (maker ?? throw new InjectionException($"{GetType().Name} has no binding to make {typeof(T).Name}."))(new object?[] { param });
}
