using System.Net.Http.Headers;

namespace Sketchwise.Platform.Web;

/// <summary>
/// POST requests with exact bodies and headers; the answer is collected whole. A request that cannot reach the
/// server or gets a non-2xx answer ends without success; only cancellation through the given token throws.
/// </summary>
public static class WebRequests
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public static async Task<WebResponse> PostAsync(string url, byte[] body, IReadOnlyList<KeyValuePair<string, string>> headers,
        CancellationToken cancellationToken = default)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        var content = new ByteArrayContent(body);
        foreach (var (name, value) in headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
            else
                request.Headers.TryAddWithoutValidation(name, value);
        }
        request.Content = content;
        try
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancellationToken);
            var bytes = await response.Content.ReadAsByteArrayAsync(cancellationToken);
            var code = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new WebResponse(true, code, bytes, null)
                : new WebResponse(false, code, bytes, $"HTTP/{response.Version} {code} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // The server could not be reached, or did not answer in time.
            return new WebResponse(false, 0, [], e is OperationCanceledException ? "Request timeout" : e.Message);
        }
    }
}
