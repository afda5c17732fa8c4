using Engine;

namespace Game.MiniGame;

/// <summary>
/// One request to the connectivity probe address of the settings. An empty address sends nothing and
/// ends as failed, so the game stays off the network unless a grown-up sets one. The request runs in the
/// background with a timeout; only http and https addresses are asked.
/// </summary>
public static class ConnectivityProbe
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private static readonly HttpClient s_client = new() { Timeout = Timeout };

    /// <summary>True when the address answered with a success status.</summary>
    public static Task<bool> Check(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return Task.FromResult(false);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning("Connectivity probe: \"" + address + "\" is not a web address; no request made");
            return Task.FromResult(false);
        }
        return Request(uri);
    }

    private static async Task<bool> Request(Uri uri)
    {
        try
        {
            using var response = await s_client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            return response.IsSuccessStatusCode;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            return false;
        }
    }
}
