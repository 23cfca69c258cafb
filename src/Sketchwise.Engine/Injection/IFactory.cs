namespace Sketchwise.Engine.Injection;

/// <summary>A custom factory the container can build a placeholder factory on.</summary>
public interface IFactory<out T>
{
    T Create();
}
