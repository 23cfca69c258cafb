namespace Sketchwise.Net.Calls;

/// <summary>
/// A call from the server to every observer of the object. With <see cref="AfterSyncValues"/> it is sent as
/// the last data of its network step, after the synchronised values written in that step.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class ObserversRpcAttribute : RemoteCallAttribute
{
    public bool AfterSyncValues { get; set; }

    public override RemoteCallKind Kind => RemoteCallKind.Observers;
}
