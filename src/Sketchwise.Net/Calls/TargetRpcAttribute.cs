namespace Sketchwise.Net.Calls;

/// <summary>A call from the server to the one client named by the method's first (connection) parameter.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class TargetRpcAttribute : RemoteCallAttribute
{
    public override RemoteCallKind Kind => RemoteCallKind.Target;
}
