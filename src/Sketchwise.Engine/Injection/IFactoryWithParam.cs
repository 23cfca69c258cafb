/*
 * Contract for factories whose Create takes one argument per call.
 */
namespace Sketchwise.Engine.Injection;

public interface IFactory<in TParam, out T>
{
    T Create(TParam param);
}
