namespace Sketchwise.Net.Calls;

/// <summary>A call to the server. With <see cref="RequireOwnership"/> only the object's owner may make it.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class ServerRpcAttribute : RemoteCallAttribute
{
    public bool RequireOwnership { get; set; }

    public override RemoteCallKind Kind => RemoteCallKind.Server;
}
