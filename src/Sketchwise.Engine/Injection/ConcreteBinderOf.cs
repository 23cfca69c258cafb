namespace Sketchwise.Engine.Injection;

/// <summary>A binder with typed instance and method sources.</summary>
public sealed class ConcreteBinder<T> : ConcreteBinder
{
    internal ConcreteBinder(Binding binding) : base(binding) { }

    public ScopeBinder FromInstance(T instance) => base.FromInstance(instance!);

    public ScopeBinder FromMethod(Func<DiContainer, T> method) => base.FromMethod(c => method(c)!);
}
