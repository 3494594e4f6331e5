/*
 * Turns a dictionary of arguments into one HTTP POST and the answer into a status code with parsed
 * JSON. CallApi checks that sending is possible, builds the request through Encode, then hands the
 * network part to Exchange by way of Worker.Run. With a cipher key the two directions differ: the
 * request body is the raw envelope bytes, while the reply is base64 text around an envelope.
 * Without a key both are plain JSON. The access token is the one piece of state that changes
 * between calls.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Frytide.Game.Services.Backend.Api;

/// <summary>Posts one operation to the game service as enciphered JSON and parses the reply.</summary>
public sealed class ApiCaller
{
    /// <summary>
    /// A reply above this many bytes makes SendAsync throw HttpRequestException, so CallApi answers
    /// null.
    /// </summary>
    private const int LargestReply = 32 * 1024 * 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);

    private readonly string _serverUrl;
    private readonly byte[]? _cipherKey;
    /// <summary>
    /// Stays null when the address was refused or empty, and then every CallApi returns null
    /// without sending.
    /// </summary>
    private readonly HttpClient? _http;
    private string? _accessToken;

    public ApiCaller(string serverUrl, string? accessToken, byte[]? cipherKey)
    {
        _serverUrl = serverUrl;
        _accessToken = accessToken;
        _cipherKey = cipherKey;
        if (Uri.TryCreate(serverUrl, UriKind.Absolute, out Uri? address) && ServiceWire.IsSafeAddress(address))
            _http = CreateClient(address);
        else if (serverUrl.Length > 0)
            ErrorSink.Report($"The game service address '{serverUrl}' must be https, or http on this machine.");
    }

    public void SetAccessToken(string? accessToken) => _accessToken = accessToken;

    /// <summary>The reply; null when nothing could be sent, the transport failed or the status was 400 or above.</summary>
    public async Task<ApiResponse?> CallApi(string path, string? method, OrderedDictionary<string, object?> args, bool needAccessToken)
    {
        if (_http == null || string.IsNullOrEmpty(path) || (needAccessToken && string.IsNullOrEmpty(_accessToken)))
            return null;

        // Writes into the caller's own dictionary, so args must not be shared between operations.
        if (!string.IsNullOrEmpty(method))
            args["method"] = method;

        // The URL is joined as plain text: the path must bring its leading slash and the server
        // URL must not end in one.
        using var request = new HttpRequestMessage(HttpMethod.Post, _serverUrl + path) { Content = Encode(args) };
        if (needAccessToken)
            request.Headers.Add(ServiceWire.AccessTokenHeader, _accessToken);
        request.Headers.Accept.Add(new("application/json"));
        request.Options.Set(ServiceWire.SentAt, WallClock.UtcNow);

        // HttpClient reports its timeout as a cancellation, hence the second type. A reply that
        // arrives but cannot be deciphered or parsed is not caught here and throws to the caller.
        try
        {
            return await Worker.Run(() => Exchange(_http, request));
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            Log.Warning($"The game service did not answer {path}: {error.Message}");
            return null;
        }
    }

    // A redirect could carry the token to another host, or off HTTPS.
    private static HttpClient CreateClient(Uri address) =>
        new(PlatformServices.GameServiceHandler ?? new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !address.IsLoopback })
        {
            Timeout = Timeout,
            MaxResponseContentBufferSize = LargestReply,
        };

    private ByteArrayContent Encode(OrderedDictionary<string, object?> args)
    {
        string json = JsonUtils.SerializeObject(args, Formatting.None, DBUtlis.JsonSettings);
        var content = new ByteArrayContent(_cipherKey == null ? Encoding.UTF8.GetBytes(json) : ServiceWire.Seal(json, _cipherKey));
        content.Headers.ContentType = new(_cipherKey == null ? "application/json" : "application/octet-stream");
        return content;
    }

    private async Task<ApiResponse> Exchange(HttpClient http, HttpRequestMessage request)
    {
        using HttpResponseMessage reply = await http.SendAsync(request);
        // Throwing lets CallApi treat a refusal like a lost connection. A 302 passes, as redirects
        // are not followed by the default handler, and ApiWrapper rejects it for not being 200.
        if (reply.StatusCode >= HttpStatusCode.BadRequest)
            throw new HttpRequestException($"Status {(int)reply.StatusCode}.");

        string text = await reply.Content.ReadAsStringAsync();
        // Must come before deciphering, where empty text would give zero bytes, too few for a
        // header, and so throw.
        if (text.Length == 0)
            return new ApiResponse((long)reply.StatusCode, null);

        if (_cipherKey != null)
        {
            text = ServiceWire.Open(Convert.FromBase64String(text), _cipherKey)
                ?? throw new CryptographicException("The reply is cut off.");
        }

        return new ApiResponse((long)reply.StatusCode, ServiceWire.Parse(text));
    }
}
