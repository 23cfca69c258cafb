/*
 * Names the ways DiContainer.MakeNew can obtain the object for a binding.
 */
namespace Sketchwise.Engine.Injection;

internal enum BindingSource
{
    New,
    Instance,
    Method,
    ComponentInHierarchy,
    ComponentOn,
    ComponentOnRoot,
    ComponentInNewPrefab,
    NewComponentOnNewPrefab,
    NewComponentOnNewGameObject,
}
