namespace Sketchwise.Platform.Web;

/// <summary>The end of one request: success (a 2xx answer), the status code, the whole body, and an error text otherwise.</summary>
public sealed record WebResponse(bool Success, int StatusCode, byte[] Body, string? Error)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}
