using Sketchwise.Engine;

namespace Sketchwise.Net;

/// <summary>The library's log lines go to the engine's log, so tests can capture them.</summary>
public static class NetworkLog
{
    public const string ServerNotActive =
        "Cannot complete action because server is not active. This may also occur if the object is not yet initialized, has deinitialized, or if it does not contain a NetworkObject component.";

    public const string ClientNotActive =
        "Cannot complete action because client is not active. This may also occur if the object is not yet initialized, has deinitialized, or if it does not contain a NetworkObject component.";

    public static void Info(string message) => Debug.Log(message);

    public static void Warning(string message) => Debug.LogWarning(message);

    public static void Error(string message) => Debug.LogError(message);
}
